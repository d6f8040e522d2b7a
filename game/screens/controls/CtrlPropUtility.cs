/*
 * Carries layouts both ways between stored CtrlEntity entries and scene buttons. AssignButton
 * clones a template for each usable entry under _aLayout and notes it in _instDict, where
 * GetInstancedObj finds it until the next build. Read walks the active objects below a root, takes
 * the type from the name and the position from the bottom corner on the button's side, and
 * GrabToUserData or the public GrabSetting stores the result. Place and GetCtrlPos both measure
 * from Corner, so that a stored place can be read back.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Builds a layout into on-screen buttons, and reads buttons back into a layout.</summary>
public sealed class CtrlPropUtility : Component
{
    public const string ButtonMark = "btn-";

    /// <summary>The first word found in a name decides.</summary>
    static readonly (string Word, CtrlType Type)[] Words =
    [
        ("fire", CtrlType.Fire), ("reload", CtrlType.Reload),
        ("switch", CtrlType.ChangeWeapon), ("equip", CtrlType.ChangeWeapon),
        ("subaction", CtrlType.Aiming), ("aim", CtrlType.Aiming),
        ("duck", CtrlType.Duck), ("grenade", CtrlType.Grenade), ("auto", CtrlType.AutoTrigger),
    ];

    public SceneObject? _btnFire, _btnReload, _btnAiming, _btnDuck, _btnChangeWeapon, _btnGrenade, _btnAuto;
    /// <summary>Holds the buttons, and reaches the corners that they are measured from.</summary>
    public required UiRect _aLayout;
    /// <summary>The preset that the authoring commands work on.</summary>
    public int _id;

    readonly Dictionary<CtrlType, SceneObject> _instDict = [];

    /// <summary>
    /// Case is ignored, and the order of the table settles a name with two words: "btn-AutoFire" is
    /// Fire, because "fire" stands before "auto". If no word fits, Array.Find returns a default
    /// tuple and the result is the enum's zero value.
    /// </summary>
    public static CtrlType GetCtrlType(string bName) =>
        Array.Find(Words, kind => bName.Contains(kind.Word, StringComparison.OrdinalIgnoreCase)).Type;

    /// <summary>
    /// A null _ctrls leaves the layout empty, and an entry without a template is skipped. If a type
    /// occurs twice, both buttons are made but _instDict keeps the later one.
    /// </summary>
    public void AssignButton(CtrlProp prop, bool exceptDuck)
    {
        _instDict.Clear();
        // The old buttons live until the frame ends: hidden, they are not read back with the new ones.
        _aLayout.Owner.DisableChild();
        _aLayout.Owner.Clear();
        foreach (CtrlEntity entry in prop._ctrls ?? [])
        {
            if ((exceptDuck && entry._type == CtrlType.Duck) || GetBtnObj(entry._type) is not { } template) continue;
            SceneObject button = _instDict[entry._type] = template.Clone(_aLayout.Owner);
            Place(button, entry);
            button.SetActive(true);
        }
    }

    public void AssignButton(int prefId)
    {
        CtrlProp preset = PrefBrasswick.Instance.GetCtrlProp(prefId);
        // A negative id is taken as a preset that was not found; the buttons on screen then stay
        // as they are.
        if (preset._id < 0) Log.Error($"no ctrl prop {prefId}");
        else AssignButton(preset, exceptDuck: false);
    }

    public SceneObject? GetBtnObj(CtrlType type) => type switch
    {
        CtrlType.Fire => _btnFire,
        CtrlType.Reload => _btnReload,
        CtrlType.Aiming => _btnAiming,
        CtrlType.ChangeWeapon => _btnChangeWeapon,
        CtrlType.Duck => _btnDuck,
        CtrlType.Grenade => _btnGrenade,
        CtrlType.AutoTrigger => _btnAuto,
        _ => null,
    };

    /// <summary>
    /// Null for a type that the last build left out, such as the duck button under exceptDuck.
    /// </summary>
    public SceneObject? GetInstancedObj(CtrlType type) => _instDict.GetValueOrDefault(type);

    public void GrabToUserData()
    {
        UserData.Instance._ctrlProp = new CtrlProp { _id = CtrlProp.CustomId, _ctrls = Read(_aLayout.Owner) };
        // Only marks the change. Writing it out is left to the caller, as MenuCtrlCustomizing does
        // with SaveUserData.
        GameCoreState.Instance._isUserDataChanged = true;
    }

    /// <summary>In whole units from that corner.</summary>
    public ZirkVector2 GetCtrlPos(SceneObject btn, CtrlAnchorType anchorType)
    {
        // With the right bottom corner at (500, -300), a button at (400.4, -200) lies at (-99.6,
        // 100) from it, which is rounded to (-100, 100).
        Vector2 offset = btn.LocalPosition.XY() - _aLayout.Area.At(Corner(anchorType));
        return new ZirkVector2(Vector2.Round(offset));
    }

    /// <summary>Stores the buttons below this object as the preset.</summary>
    public void GrabSetting()
    {
        Log.Info($"_canvas size {_aLayout.Size} / {_aLayout}");
        PrefBrasswick.Instance.AppendCtrl(_id, Read(Owner));
    }

    /// <summary>Moves the templates themselves to the preset's places.</summary>
    public void RealignBtn()
    {
        foreach (CtrlEntity entry in PrefBrasswick.Instance.GetCtrlProp(_id)._ctrls ?? [])
        {
            if (GetBtnObj(entry._type) is { } template) Place(template, entry);
        }
    }

    public SceneObject? GetCanvas() => Owner.GetAbove<UiCanvas>()?.Owner;

    public void ActiveOnly(string[] btns)
    {
        // Compares types, not texts: "equip" also enables a button named "btn-switch", since both
        // mean ChangeWeapon. An empty array disables every button here.
        foreach (Button button in _aLayout.Owner.GetAllBelow<Button>())
            button.Interactable = btns.Select(GetCtrlType).Contains(GetCtrlType(button.Owner.Name));
    }

    static Vector2 Corner(CtrlAnchorType anchor) => anchor == CtrlAnchorType.RightBottm ? Vector2.UnitX : Vector2.Zero;

    static void Place(SceneObject button, CtrlEntity entry)
    {
        UiRect rect = button.Require<UiRect>();
        // Both anchors meet in the entry's corner, which makes _pos an offset from that corner.
        rect.AnchorMin = rect.AnchorMax = Corner(entry._anchorType);
        rect.AnchoredPosition = entry._pos.Vector.XY();
    }

    CtrlEntity[] Read(SceneObject root)
    {
        List<CtrlEntity> entries = [];
        foreach (SceneObject child in root.Children) GrabSetting(entries, child);
        return [.. entries];
    }

    void GrabSetting(List<CtrlEntity> list, SceneObject btn)
    {
        // Skips the object together with everything below it.
        if (!btn.IsActive) return;
        if (btn.Name.Contains(ButtonMark) && GetCtrlType(btn.Name) is not CtrlType.None and var type)
        {
            // The sign of the local X picks the side, and exactly 0 counts as right.
            var corner = btn.LocalPosition.X >= 0 ? CtrlAnchorType.RightBottm : CtrlAnchorType.LeftBottom;
            list.Add(new CtrlEntity { _type = type, _pos = GetCtrlPos(btn, corner), _anchorType = corner });
        }
        // The search goes on below a match too, so marked objects inside a button get entries of
        // their own.
        list.AddRange(Read(btn));
    }
}
