/*
 * Publishes the desktop project once per chosen platform, adds the notices and icons, and packs
 * each result into an archive. Make declares the command and passes the parsed options to Run,
 * which draws the icon once and then takes the platforms in turn: Publish fills a staging folder,
 * the extra files go in beside the build, and Archive packs the folder. The first failed build
 * ends the loop with exit code 1, leaving archives already finished in place; a root without the
 * solution file gives 2.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using SkiaSharp;
using Svg.Skia;

namespace Tarnholm.Workshop;

/// <summary>
/// <c>package</c>: self-contained archives of the game for each desktop platform, with its icon and the
/// libraries' notices, and without the Baker or the Workshop.
/// </summary>
static class PackageVerb
{
    /// <summary>
    /// Each name serves as an accepted option value, as the runtime identifier given to the build
    /// and as part of the archive's name. Run also picks the archive format by the "win" prefix.
    /// </summary>
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-arm64"];

    public static Command Make()
    {
        var platforms = new Option<string[]>("--platform") { Description = "The platforms to package (all three when none is given).", AllowMultipleArgumentsPerToken = true };
        platforms.AcceptOnlyFromAmong(Platforms);
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the archives are written (artifacts/package by default)." };
        var command = new Command("package", "Build self-contained archives of the game for Linux, Windows and macOS.") { platforms, output };
        // A missing option and an empty list both fall back to all platforms, so Run gets at least
        // one.
        command.SetAction(parsed => Run(parsed.GetValue(platforms) is { Length: > 0 } chosen ? chosen : Platforms, parsed.GetValue(output)?.FullName));
        return command;
    }

    static int Run(string[] platforms, string? output)
    {
        var workspace = Workspace.Find();
        string root = workspace.Root;
        if (!File.Exists(Path.Combine(root, "Tarnholm.slnx")))
        {
            Console.Error.WriteLine("package: run it inside the repository; it builds the game from its sources.");
            return 2;
        }
        output ??= Path.Combine(root, "artifacts", "package");
        Directory.CreateDirectory(output);
        string version = typeof(PackageVerb).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";
        byte[] icon = Icon(File.ReadAllText(Path.Combine(root, "packaging", "icon.svg")), 256);
        foreach (string platform in platforms)
        {
            // The last folder is the one players see: Archive is given its parent, so everything
            // unpacks into a single Tarnholm folder.
            string stage = Path.Combine(output, "stage", platform, "Tarnholm");
            // Publishing does not empty its output folder, so files left from an earlier run would
            // end up in the archive.
            if (Directory.Exists(stage))
            {
                Directory.Delete(stage, recursive: true);
            }
            Console.WriteLine($"package: building for {platform}");
            if (Publish(root, platform, stage) is not 0)
            {
                Console.Error.WriteLine($"package: the build for {platform} failed (see above).");
                return 1;
            }
            File.Copy(Path.Combine(root, "packaging", "THIRD-PARTY-NOTICES.txt"), Path.Combine(stage, "THIRD-PARTY-NOTICES.txt"), overwrite: true);
            File.WriteAllBytes(Path.Combine(stage, "icon.png"), icon);
            // The side must match the one the icon was drawn at above, since Ico only records it
            // and does not read it from the PNG.
            File.WriteAllBytes(Path.Combine(stage, "icon.ico"), Ico(icon, 256));
            string archive = Path.Combine(output, $"tarnholm-{version}-{platform}{(platform.StartsWith("win", StringComparison.Ordinal) ? ".zip" : ".tar.gz")}");
            Archive(Path.GetDirectoryName(stage)!, archive);
            Console.WriteLine($"package: {platform} -> {archive} ({new FileInfo(archive).Length / (1024 * 1024)} MB)");
        }
        return 0;
    }

    static int Publish(string root, string platform, string stage)
    {
        // The child shares this console, so its errors show above Run's message. The working
        // directory makes the relative project path resolve from the root.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, WorkingDirectory = root };
        foreach (string argument in new[]
        {
            "publish", Path.Combine("src", "Tarnholm.Desktop", "Tarnholm.Desktop.csproj"), "-nologo", "-clp:ErrorsOnly",
            "-c", "Release", "-r", platform, "--self-contained", "true", "-o", stage, "-p:DebugType=none",
            // Each platform builds in folders of its own: its code is compiled ahead for that platform alone, and the
            // everyday build beside it is left as it was.
            $"-p:ArtifactsPivots=package_{platform}",
        })
        {
            // Passing arguments one by one keeps a path with spaces whole without quoting by hand.
            start.ArgumentList.Add(argument);
        }
        using var build = Process.Start(start)!;
        build.WaitForExit();
        return build.ExitCode;
    }

    /// <summary>A zip for Windows; elsewhere a gzipped tar, which keeps the program's executable bit.</summary>
    static void Archive(string folder, string archive)
    {
        // Creating a zip fails when the file exists, so an earlier archive goes first; deleting a
        // missing file does nothing.
        File.Delete(archive);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: false);
            return;
        }
        // Disposal runs in reverse, so the gzip stream writes its last block before the file under
        // it closes.
        using var file = File.Create(archive);
        using var zipped = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, zipped, includeBaseDirectory: false);
    }

    /// <summary>The icon drawing as a square PNG of that side.</summary>
    public static byte[] Icon(string svgText, int side)
    {
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The icon is not a drawing that can be read.");
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The later translation applies to the drawing first: with Left 10, Width 128 and side
            // 256, x = 10 lands on 0 and x = 138 on 256. The axes scale separately, so a drawing
            // that is not square is stretched.
            canvas.Scale(side / bounds.Width, side / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An icon file holding one PNG picture, which Windows reads as it stands.</summary>
    public static byte[] Ico(byte[] png, int side)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        // One byte cannot hold 256, so the format writes that size as 0; a side of 48 is written
        // as 48.
        writer.Write((byte)(side >= 256 ? 0 : side));
        writer.Write((byte)(side >= 256 ? 0 : side));
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(png.Length);
        // The picture starts after the 6-byte header and its single 16-byte entry, at offset 22; a
        // second entry would move it.
        writer.Write(6 + 16);
        writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }
}
