namespace ZirkPackage.Brasswick;

/// <summary>
/// How a part answers a hit. It covers the objects below it, down to the next reaction; so this one, which does
/// nothing, keeps a mesh out of its part's blink.
/// </summary>
public class EnemyDmgReact : Component
{
    [RunTime] public EnemyRoot? _root;

    public virtual void Init(EnemyRoot root) => _root = root;

    public virtual void StartReact() { }

    public virtual void SetupReactor() => SetupReactor(Owner);

    public virtual void TestAndSetupReactor(SceneObject t) { }

    public virtual void SetupReactor(SceneObject t)
    {
        TestAndSetupReactor(t);
        foreach (var child in t.Children)
        {
            if (child.Get<EnemyDmgReact>() is { } other) other.SetupReactor();
            else SetupReactor(child);
        }
    }

    protected override void OnBuilt() => SetupReactor();
}
