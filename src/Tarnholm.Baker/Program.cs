/*
 * Parses the command line, runs one bake and turns its outcome into console text and an exit code.
 * Main builds the command and hands the parsed values to Bake, whose result becomes the exit code:
 * 0 for a bake that succeeded, 1 for one that reports problems, 2 when a file or folder could not
 * be used. Problems go to the error stream, progress and the closing line to standard output.
 */
using System.CommandLine;

namespace Tarnholm.Baker;

/// <summary><c>Tarnholm.Baker CONTENT OUT</c>: bakes the content folder into the output folder.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var content = new Argument<DirectoryInfo>("content") { Description = "The content folder: art/, clips/, grading/ and the rest." };
        var output = new Argument<DirectoryInfo>("out") { Description = "The folder to bake into, such as artifacts/baked." };
        var quiet = new Option<bool>("--quiet") { Description = "Print only problems and the closing line." };
        var msbuild = new Option<bool>("--msbuild") { Description = "Print problems in the form that a build reports as errors." };
        var command = new RootCommand("Bakes content/ into what the game reads: atlases, clips, grading tables and the rest. "
            + "Only what changed since the last bake is baked again.") { content, output, quiet, msbuild };
        // Both arguments are required, so a missing one ends as a parse error before this action
        // runs; hence the null-forgiving marks.
        command.SetAction(parsed => Bake(parsed.GetValue(content)!, parsed.GetValue(output)!, parsed.GetValue(quiet), parsed.GetValue(msbuild)));
        return command.Parse(args).Invoke();
    }

    static int Bake(DirectoryInfo content, DirectoryInfo output, bool quiet, bool msbuild)
    {
        BakeReport report;
        try
        {
            // Quiet only drops the progress callback; problems and the summary are still printed
            // below.
            report = new Bakehouse(content.FullName, output.FullName, quiet ? null : Console.WriteLine).Bake();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Baker: {error.Message} Check that {output.FullName} can be written.");
            return 2;
        }
        foreach (string problem in report.Problems)
        {
            Console.Error.WriteLine(msbuild ? ForBuild(problem, content) : problem);
        }
        Console.WriteLine(Summary(report));
        return report.Succeeded ? 0 : 1;
    }

    /// <summary><c>content/art/x.svg:3: what</c> becomes <c>/full/content/art/x.svg(3): error BAKE: what</c>.</summary>
    static string ForBuild(string problem, DirectoryInfo content)
    {
        // The file part stops at whitespace or a colon, and Singleline keeps a message with line
        // breaks whole. A problem without a file and line takes the plain form below.
        var match = System.Text.RegularExpressions.Regex.Match(problem, @"^(?<file>[^\s:]+):(?<line>\d+): (?<what>.*)$", System.Text.RegularExpressions.RegexOptions.Singleline);
        if (!match.Success)
        {
            return $"Tarnholm.Baker : error BAKE: {problem}";
        }
        // The path in a problem already starts with the content folder's name, so it is joined to
        // that folder's parent. A file system root has no parent and stands for itself.
        string file = Path.Combine(content.Parent?.FullName ?? content.FullName, match.Groups["file"].Value);
        return $"{file}({match.Groups["line"].Value}): error BAKE: {match.Groups["what"].Value}";
    }

    static string Summary(BakeReport report)
    {
        string seconds = report.Time.TotalSeconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        string problems = report.Succeeded ? "" : $", {report.Problems.Count} problem(s): the last good output of those steps stays";
        return $"Baker: {report.Baked.Count} step(s) baked, {report.Skipped.Count} up to date, in {seconds} s{problems}.";
    }
}
