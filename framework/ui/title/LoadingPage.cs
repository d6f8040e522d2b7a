namespace ZirkPackage;

/// <summary>A menu that replaces its scene with another, showing the progress.</summary>
public abstract class LoadingPage<T> : Menu<T> where T : Menu<T>
{
    /// <summary>The share of its gap to the real progress that the bar closes each frame.</summary>
    const float BarCatchUp = 0.2f;

    public bool openOnEnable;
    public required SceneObject loadingObject;
    [Names(NameKind.Scene)] public required string loadingSceneName;

    bool _isLoadingStart;

    public override bool Open()
    {
        if (!base.Open()) return false;
        loadingObject.SetActive(false);
        ShowProgress(0);
        Opening();
        return true;
    }

    protected override void OnEnable()
    {
        if (openOnEnable) Open();
    }

    protected abstract void ShowProgress(float share);

    /// <summary>Shows the loading indicator; false when it has been called before.</summary>
    protected bool TryCommitToLoading()
    {
        if (_isLoadingStart) return false;
        loadingObject.SetActive(true);
        return _isLoadingStart = true;
    }

    protected IEnumerator<Wait> Load(Wait first)
    {
        yield return first;
        SceneLoad load = Scenes.Load(loadingSceneName);
        for (float shown = 0; !load.IsDone;)
        {
            ShowProgress(shown = Maths.Lerp(shown, load.Progress / SceneLoad.Ready, BarCatchUp));
            yield return Wait.Frame;
        }
    }
}
