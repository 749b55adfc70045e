/*
 * Reads the films one by one and looks up the sprites of their layers and their sound among the
 * library's names. A film that cannot be read gives one problem and is skipped, so the others are
 * still checked.
 */
using YamlDotNet.Core;

namespace Tarnholm.Workshop;

/// <summary>Every film can be read, and each of its pictures and its sound was baked.</summary>
public sealed class FilmNames : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        string folder = Path.Combine(content.Source, "films");
        if (!Directory.Exists(folder))
        {
            return;
        }
        var names = content.Library.Names;
        // Sorted because GetFiles promises no order, and the problems should come out alike on
        // every machine.
        foreach (string file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            var where = new Source(Path.Combine("content", "films", Path.GetFileName(file)), 1);
            Film film;
            try
            {
                film = Film.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
            }
            catch (Exception error) when (error is YamlException or InvalidDataException)
            {
                problems.Add(error is YamlException yaml ? where with { Line = (int)Math.Max(1, yaml.Start.Line) } : where, $"the film cannot be read: {error.Message}");
                continue;
            }
            foreach (var layer in film.Layers)
            {
                // Problem is asked only for a kind that Checks accepts, so other kinds raise
                // nothing.
                if (names.Checks(ContentKind.Sprite) && names.Problem(ContentKind.Sprite, $"{layer.Collection}/{layer.Sprite}") is { } missing)
                {
                    problems.Add(where, missing);
                }
            }
            if (film.Sound is { } sound && names.Checks(ContentKind.Sound) && names.Problem(ContentKind.Sound, sound) is { } silent)
            {
                problems.Add(where, silent);
            }
        }
    }
}
