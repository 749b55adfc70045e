namespace Tarnholm.Engine;

/// <summary>A player account with a game service.</summary>
public interface ISignIn
{
    bool IsSignedIn { get; }

    /// <summary>Tries to sign in; <paramref name="done"/> hears whether it worked.</summary>
    void SignIn(Action<bool>? done = null);
}
