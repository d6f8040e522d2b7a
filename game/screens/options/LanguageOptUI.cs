/*
 * Binds a button to each language and moves the check mark to the one in force. OnCreate adds the
 * click handlers, and OnEnable redraws the marks at each showing. OnButtonSelect sets the
 * language, redraws and saves.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The list of languages, with a mark on the current one. A choice is stored at once.</summary>
public sealed class LanguageOptUI : Component
{
    const string MarkName = "iCheck";

    public required LanEntity[] lanEntity;

    public void UpdateUI()
    {
        // Compares with the language in force, not the stored one, so a code without an entry
        // leaves all the marks off.
        foreach (LanEntity entry in lanEntity)
            entry.checkMark?.SetActive(entry.lanCode == Localization.language);
    }

    public void OnButtonSelect(string lanCode)
    {
        Localization.language = PrefStandard.Instance.language = lanCode;
        Log.Info(lanCode);
        UpdateUI();
        PrefStandard.Instance.SavePref();
    }

    /// <summary>
    /// LanEntity is a struct, so an unknown code returns a default entry with a null lanCode and
    /// lanButton, not null.
    /// </summary>
    public LanEntity GetLanEntity(string lanCode) => Array.Find(lanEntity, entry => entry.lanCode == lanCode);

    protected override void OnCreate()
    {
        foreach (LanEntity entry in lanEntity) entry.lanButton.Click.Add(() => OnButtonSelect(entry.lanCode));
    }

    protected override void OnEnable() => UpdateUI();

    public struct LanEntity
    {
        [Names(NameKind.Text)] public required string lanCode;
        public required Button lanButton;

        public readonly SceneObject? checkMark => lanButton?.Owner.Child(MarkName);
    }
}

/// <summary>The screen that holds the list.</summary>
public sealed class MenuLanguage : MenuImmediatly<MenuLanguage>;
