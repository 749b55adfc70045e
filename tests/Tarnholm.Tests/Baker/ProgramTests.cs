/*
 * Runs the baker as a separate process and checks what its caller sees: the exit code and the
 * error stream. Both tests prepare content with a BakerTrial and pass its folders to RunBaker,
 * which returns the code and the trimmed errors.
 */
using System.Diagnostics;

namespace Tarnholm.Tests.Baker;

public class ProgramTests
{
    [Fact]
    public void A_broken_drawing_exits_non_zero_with_one_line_and_no_stack_trace()
    {
        using var trial = new BakerTrial();
        trial.Write("art/sample/post.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\">\n<rect width=\"4\">\n");

        var (exit, errors) = RunBaker(trial);

        Assert.Equal(1, exit);
        Assert.StartsWith("content/art/sample/post.svg:3: This is not well-formed SVG", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    [Fact]
    public void A_clean_bake_exits_zero()
    {
        using var trial = new BakerTrial();

        Assert.Equal((0, ""), RunBaker(trial));
    }

    static (int Exit, string Errors) RunBaker(BakerTrial trial)
    {
        string baker = Path.Combine(AppContext.BaseDirectory, "Tarnholm.Baker.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [baker, trial.Content, trial.Output, "--quiet"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        // Standard output is drained in the background while the error stream is read to its end.
        // Reading them one after the other could hang, with the baker blocked on a full pipe that
        // nobody empties.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        return (process.ExitCode, errors.Trim());
    }
}
