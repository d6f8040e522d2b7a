namespace ZirkPackage;

/// <summary>What the title page asks of the platform's services. The game installs it.</summary>
public interface ITitleServices
{
    /// <summary>The page has gone live: start the videos and count the login.</summary>
    void Wake();

    /// <summary>Must answer, whatever happens: the page waits for it.</summary>
    void SignIn(Action<bool> answer);
}

/// <summary>The stored outcome of the last sign-in.</summary>
public enum LoginChoice { Undecided, Declined, SignedIn }
