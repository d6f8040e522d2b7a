namespace ZirkPackage;

public enum MenuLifeStep { Dead, Opening, Live, Closing }

/// <summary>What being dead means for a menu's object.</summary>
public enum MenuLifeType
{
    /// <summary>Deactivated.</summary>
    Stay,

    /// <summary>Destroyed; only for menus made from a template.</summary>
    Instant,

    /// <summary>Still active, with its canvas switched off.</summary>
    CanvasLive,
}

public enum MenuIndexType { Stay, AlwaysTop }

/// <summary>What the back key does when it reaches a menu.</summary>
public enum MenuBackEventControlType
{
    /// <summary>Passes on to the menu below.</summary>
    NoBackEvent,

    CloseMenu,

    /// <summary>Calls every <see cref="IMenuManagerEventHandler"/> on the menu's object.</summary>
    InvokeBackEvent,
}
