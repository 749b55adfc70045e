namespace Tarnholm.Workshop;

/// <summary>One step of a play script: its verb, its words and where it was written.</summary>
sealed record ScriptLine(Source Where, string Verb, IReadOnlyList<string> Words, float? Within)
{
    public string Text => string.Join(' ', Words.Prepend(Verb));
}
