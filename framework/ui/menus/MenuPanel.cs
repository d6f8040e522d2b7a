namespace ZirkPackage;

/// <summary>A part of the canvas whose direct children are menus, in draw order.</summary>
public class MenuPanel : MenuHolder;
