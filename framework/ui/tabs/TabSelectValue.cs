namespace ZirkPackage;

/// <summary>Shows one object of several. An entry may be empty, for a state that shows nothing.</summary>
public sealed class TabSelectValue : TabValue
{
    public SceneObject?[] objList = [];

    public override Array GetTabList => objList;

    protected override void ActivateTab(int num) => objList[num]?.SetActive(true);

    protected override void DeactivateTab(int num) => objList[num]?.SetActive(false);
}
