/*
 * Runs through the components of all scenes and prefabs and asks the library's names about each
 * sprite's collection first, then about the sprite within it, so one component yields at most one
 * problem.
 */
namespace Tarnholm.Workshop;

/// <summary>Every sprite a scene shows names a baked collection, and a sprite that collection holds.</summary>
public sealed class SpriteNames : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var names = content.Library.Names;
        // When sprite names are not checked, unknown collections go unreported too.
        if (!names.Checks(ContentKind.Sprite))
        {
            return;
        }
        foreach (var sprite in content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()).SelectMany(thing => thing.Components).Where(held => held.Type.IsAssignableTo(typeof(Sprite))))
        {
            var collection = sprite.Field(nameof(Sprite.CollectionName))?.Written;
            var name = sprite.Field(nameof(Sprite.SpriteName))?.Written;
            // A collection that is unset or written as nothing fails both branches, so its sprite
            // name goes unchecked.
            if (collection is TextNode { IsNothing: false } written && names.Problem(ContentKind.Collection, written.Text) is { } unknown)
            {
                problems.Add(written.Source, unknown);
            }
            else if (collection is TextNode { IsNothing: false } known && name is TextNode { IsNothing: false, Text.Length: > 0 } spriteName
                && names.Problem(ContentKind.Sprite, $"{known.Text}/{spriteName.Text}") is { } missing)
            {
                // Reached only when the collection raised no problem; collection "Trees" with
                // sprite "oak" is looked up as "Trees/oak".
                problems.Add(spriteName.Source, missing);
            }
        }
    }
}
