namespace ZirkPackage.Brasswick;

/// <summary>The diagram of the many-part enemy on the field.</summary>
public sealed class MenuGameState : PartsDiagram<MenuGameState>;

/// <summary>A menu that shows an enemy's diagram of parts. Several such enemies share the one picture.</summary>
public abstract class PartsDiagram<T> : MenuImmediatly<T> where T : Menu<T>
{
    public required Image _iParts;

    protected override void OnEnable()
    {
        _iParts.Owner.SetActive(false);
        GameState.Instance._onPartsEnemySpawned.Listener += OnShowParts;
        GameState.Instance._onPartsEnemytDestroy.Listener += OnHideParts;
    }

    protected override void OnDisable()
    {
        GameState.Instance._onPartsEnemySpawned.Listener -= OnShowParts;
        GameState.Instance._onPartsEnemytDestroy.Listener -= OnHideParts;
    }

    void OnShowParts(string name)
    {
        _iParts.ShowAtNativeSize(Art.Shared(name));
        _iParts.Owner.SetActive(true);
    }

    void OnHideParts(string name) => _iParts.Owner.SetActive(false);
}
