namespace ZirkPackage.Brasswick;

/// <summary>The diagram of the many-part enemy on the field.</summary>
public sealed class MenuGameState : PartsDiagram<MenuGameState>;

/// <summary>A menu that shows an enemy's diagram of parts. Several such enemies share the one picture.</summary>
public abstract class PartsDiagram<T> : MenuImmediatly<T> where T : Menu<T>
{
    public required Image _iParts;
    /// <summary>The picture with its frame.</summary>
    public required SceneObject _oParts;

    protected override void OnEnable()
    {
        _oParts.SetActive(false);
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
        _oParts.SetActive(true);
    }

    void OnHideParts(string name) => _oParts.SetActive(false);
}
