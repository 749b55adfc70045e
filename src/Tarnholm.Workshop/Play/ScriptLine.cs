namespace Tarnholm.Workshop;

/// <summary>
/// One step of a play script: its verb, its words and where it was written. <paramref name="GoesOn"/> marks the
/// opening <c>start</c> of an included script, which is passed over when its scene already runs.
/// </summary>
sealed record ScriptLine(Source Where, string Verb, IReadOnlyList<string> Words, float? Within, bool GoesOn = false)
{
    public string Text => string.Join(' ', Words.Prepend(Verb));
}
