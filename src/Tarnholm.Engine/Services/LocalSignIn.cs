namespace Tarnholm.Engine;

/// <summary>No account: never signed in, and every attempt says so at once.</summary>
public sealed class LocalSignIn : ISignIn
{
    public bool IsSignedIn => false;

    public void SignIn(Action<bool>? done = null) => done?.Invoke(false);
}
