/*
 * Writes the platform's version into a label whenever it is enabled.
 */
namespace ZirkPackage;

public sealed class AppVersionUI : Component
{
    public required Label versionText;

    protected override void OnEnable() => versionText.Text = $"VERSION {Platform.Version}";
}
