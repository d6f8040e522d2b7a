/*
 * Shows one blueprint and, when pressed, hands itself to the screen above it, whose picker uses
 * _index to find the gun among the class's unbuilt ones.
 */
namespace ZirkPackage.Brasswick;

/// <summary>An entry of the blueprint list.</summary>
public sealed class BBlueprint : Component
{
    public required Image _icon;
    public Label? _tName;

    public int _index { get; private set; }

    public string _id { get; private set; } = "";

    public void Init(int index, string id)
    {
        (_index, _id) = (index, id);
        _icon.Sprite = Data.gun.IconSimple(id);
        _tName?.Text = Data.gun.Name(id);
    }

    public void OnButtonSelect() => Owner.GetAbove<IBlueprintScreen>()?.SelectBlueprint(this);
}
