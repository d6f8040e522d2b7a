namespace ZirkPackage.Brasswick;

/// <summary>A layout of the battle buttons.</summary>
[Serializable]
public struct CtrlProp
{
    public const int DefaultId = 0;

    /// <summary>The id of a layout that the player arranged.</summary>
    public const int CustomId = 10;

    [Mended("UserData's repair of the controls, with the default layout")] public int _id;
    public CtrlEntity[] _ctrls;

    public static CtrlProp Null => new() { _id = -1 };

    public readonly bool IsValid => _ctrls is not null && (_id >= 0 || _ctrls.Length > 0);
}

/// <summary>One button of a layout.</summary>
[Serializable]
public struct CtrlEntity
{
    public CtrlType _type;
    /// <summary>Canvas units from the anchoring corner.</summary>
    public ZirkVector2 _pos;
    public CtrlAnchorType _anchorType;

    internal static CtrlEntity DefaultAutoTrigger =>
        new() { _type = CtrlType.AutoTrigger, _pos = new(-748, 130), _anchorType = CtrlAnchorType.RightBottm };
}
