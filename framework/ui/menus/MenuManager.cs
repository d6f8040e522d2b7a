namespace ZirkPackage;

/// <summary>Knows the menus of its scene, and opens and closes them by name. A null name means "the first".</summary>
public sealed partial class MenuManager : Component
{
    const string MenuFolder = "Menu";
    const int MenusWarmedPerFrame = 3;

    public Camera? _uiCam;

    /// <summary>Where menus made from templates go.</summary>
    public required MenuPanel mainMenuPanel;

    /// <summary>Gathered from the scene when left out.</summary>
    public MenuPanel[] menuPanel = [];

    public bool startAndAllMenuDisable = true;

    static MenuManager() => Statics.OnReset(() =>
    {
        Instance = null!;
        blockBackEvent = false;
        OnNamedButtonClick = default;
    });

    /// <summary>Goes with its scene: code that can run without one tests it with <c>IsAlive()</c>.</summary>
    public static MenuManager Instance { get; private set; } = null!;

    /// <summary>Every menu met so far.</summary>
    public List<Menu> _menuPool { get; } = [];

    /// <summary>The menus opened through the manager; the last is the top.</summary>
    public List<Menu> _menuActived { get; } = [];

    public T? FindMenuFromActived<T>(string? name = null) where T : Menu => Find<T>(_menuActived, name);

    public T? FindMenuFromPool<T>(string? name = null) where T : Menu => Find<T>(_menuPool, name);

    /// <summary>The template, not an instance.</summary>
    public T? FindMenuFromResources<T>(string? name = null) where T : Menu =>
        name is null ? Library.LoadAll<T>(MenuFolder).FirstOrDefault() : Library.TryLoad<T>($"{MenuFolder}/{name}");

    public MenuPanel? GetMenuPanel(string key) => Array.Find(menuPanel, panel => panel.Owner.Name == key);

    /// <summary>The open menu drawn last. The first panel holds the backdrop and is not searched.</summary>
    public Menu? GetTopMenuOfPanel(bool ignoreMenuNoBackEvent) => menuPanel.Skip(1)
        .SelectMany(panel => panel.Menus)
        .LastOrDefault(menu => menu.Owner.IsActive && menu.IsOpen
            && !(ignoreMenuNoBackEvent && menu.backControl == MenuBackEventControlType.NoBackEvent));

    public void PrintActiveMenu()
    {
        foreach (var (index, menu) in _menuActived.Index()) Log.Info($"{index} : {menu.Owner.Name}");
    }

    public T? InstanceMenuFromObjDictionary<T>(string? name) where T : Menu =>
        name is not null && ObjectDictionary.Find(name)?.Get<T>() is { } template ? Make(template) : null;

    public T? InstanceMenuFromResources<T>(string? name) where T : Menu =>
        FindMenuFromResources<T>(name) is { } template ? Make(template) : null;

    public T? PreloadMenuToPool<T>(string? name) where T : Menu
    {
        if (FindMenuFromPool<T>(name) is { } pooled) return pooled;
        T? made = InstanceMenuFromResources<T>(name);
        made?.Owner.SetActive(false);
        return made;
    }

    /// <summary>Opens a pooled menu, else a new one from the object registry or the "Menu" folder.</summary>
    public T? OpenMenu<T>(string? name = null) where T : Menu
    {
        T? menu =
            FindMenuFromPool<T>(name) ?? InstanceMenuFromObjDictionary<T>(name) ?? InstanceMenuFromResources<T>(name);
        if (menu is null) Misses.Record(NameKind.Menu, name ?? typeof(T).Name);
        else Open(menu);
        return menu;
    }

    public Menu? OpenMenu(string name) => OpenMenu<Menu>(name);

    /// <summary>Opens a new instance of the template, even if one is open already.</summary>
    public T OpenMenu<T>(SceneObject menuObj) where T : Menu
    {
        T menu = Make(menuObj.Require<T>());
        if (Open(menu)) Log.Info($"open :{menu}");
        return menu;
    }

    public T OpenMenuObj<T>(string name) where T : Menu =>
        OpenMenu<T>(
            ObjectDictionary.Find(name) ?? throw new KeyNotFoundException($"No menu \"{name}\" is registered."));

    public void CloseMenu<T>(string? name = null) where T : Menu => Close(FindMenuFromActived<T>(name));

    public void CloseMenu(string name) => CloseMenu<Menu>(name);

    public void CloseMenu<T>(SceneObject menuObj) where T : Menu => Close(menuObj.Get<T>());

    public void CloseMenu(SceneObject menuObj) => CloseMenu<Menu>(menuObj);

    public void DisableMenu<T>(string? name = null) where T : Menu
    {
        if (FindMenuFromActived<T>(name) is not { } menu) return;
        menu.Disable();
        Forget(menu);
    }

    public void DisableMenu(string name) => DisableMenu<Menu>(name);

    public void StateChangeMenu<T>(int stateNum, string? name = null) where T : Menu =>
        FindMenuFromPool<T>(name)?.StateChange(stateNum);

    public void StateChangeMenu<T>(string stateName, string? name = null) where T : Menu =>
        FindMenuFromPool<T>(name)?.StateChange(stateName);

    /// <summary>Spares the ignored menus and the first one of the pool, which is the scene's backdrop.</summary>
    public void CloseAllMenuInPool()
    {
        foreach (Menu menu in _menuPool.Skip(1).Reverse().Where(IsSweptUp)) Close(menu);
        _menuActived.Clear();
    }

    public void DisableAllMenuInPool()
    {
        foreach (Menu menu in _menuPool.ToArray().Where(IsSweptUp)) menu.Disable();
        _menuActived.Clear();
    }

    /// <summary>Shows every pooled menu for one frame, so that its first real opening has nothing to prepare.</summary>
    public void PrecalculationMenu(Action? callback) => Run(MenuPrecalculation(callback));

    protected override void OnCreate()
    {
        Instance = this;
        if (menuPanel.Length == 0)
            menuPanel = [.. Scenes.FindAll<MenuPanel>().OrderBy(panel => panel.Owner, HierarchyOrder)];
        _menuPool.AddRange(menuPanel.SelectMany(panel => panel.Menus));
        if (startAndAllMenuDisable) _menuPool.ForEach(menu => menu.Disable());
        _inputCancel = BackKey.In(_inputAsset);
    }

    protected override void OnEnable()
    {
        _inputCancel?.Performed += OnInputCancel;
        Platform.FocusChanged += OnFocusChanged;
        Localization.Changed += RefreshTexts;
    }

    protected override void OnDisable()
    {
        _inputCancel?.Performed -= OnInputCancel;
        Platform.FocusChanged -= OnFocusChanged;
        Localization.Changed -= RefreshTexts;
        StopRoutines();
    }

    /// <summary>Moves the always-on-top menus to the end of their panels and of the open list.</summary>
    protected override void OnFrame()
    {
        int raised = 0;
        for (int i = _menuActived.Count - 1; i >= 0; i--)
        {
            Menu menu = _menuActived[i];
            if (menu.menuIndexType != MenuIndexType.AlwaysTop || !menu.IsAlive()) continue;

            raised++;
            if (menu.Owner.Parent is { } panel) menu.Owner.SiblingIndex = panel.Children.Count - raised;
            _menuActived.RemoveAt(i);
            _menuActived.Insert(_menuActived.Count + 1 - raised, menu);
        }
    }

    static Comparer<SceneObject> HierarchyOrder => Comparer<SceneObject>.Create((a, b) => a.CompareHierchyIndex(b));

    static T? Find<T>(List<Menu> menus, string? name) where T : Menu
    {
        foreach (Menu menu in menus)
        {
            if (menu is T match && match.IsAlive() && (name is null || match.Owner.Name == name)) return match;
        }
        return null;
    }

    static bool IsSweptUp(Menu menu) =>
        menu.IsAlive() && PrefZirkPackage.Instance?.fsmIgnoreMenu.Contains(menu.Owner.Name) != true;

    void RefreshTexts() => Array.ForEach(menuPanel, panel => panel.Owner.Broadcast("OnLocalize"));

    T Make<T>(T template) where T : Menu
    {
        SceneObject copy = mainMenuPanel.AttachPrefab(template.Owner);
        copy.Name = template.Owner.Name;
        T menu = copy.Require<T>();
        _menuPool.Add(menu);
        return menu;
    }

    bool Open(Menu menu)
    {
        if (!menu.Open()) return false;
        // A menu that closed itself without the manager is still listed.
        _menuActived.Remove(menu);
        _menuActived.Add(menu);
        return true;
    }

    void Close(Menu? menu)
    {
        if (menu is not null && menu.Close()) Forget(menu);
    }

    void Forget(Menu menu)
    {
        // A menu's closing may have opened it again, as a queued tip does.
        if (menu.IsOpen) return;
        _menuActived.Remove(menu);
        if (menu.menuLifeType == MenuLifeType.Instant) _menuPool.Remove(menu);
    }

    IEnumerator<Wait> MenuPrecalculation(Action? callback)
    {
        yield return Wait.Frame;
        foreach (Menu[] batch in _menuPool.Where(menu => menu.IsAlive()).ToArray().Chunk(MenusWarmedPerFrame))
        {
            foreach (Menu menu in batch) menu.Owner.SetActive(true);
            yield return Wait.Frame;
            foreach (Menu menu in batch) menu.Disable();
        }
        callback?.Invoke();
    }
}
