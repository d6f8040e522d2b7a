namespace ZirkPackage;

/// <summary>A component on a menu's own object that is told of the menu's steps.</summary>
public interface IMenuEventHandler
{
    void OnMenuOpening() { }

    void OnMenuLive() { }

    void OnMenuStateChange() { }

    void OnMenuClosing() { }
}
