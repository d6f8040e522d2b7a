namespace ZirkPackage;

public static class AppQuit
{
    /// <summary>The host closes the window at the end of the frame, once any running save has ended.</summary>
    public static void Quit() => Platform.Quit();
}
