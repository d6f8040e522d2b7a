/*
 * Passes each button press to the shared AnalyticsManager, where the outcome can be followed in
 * the log.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Buttons for trying analytics by hand.</summary>
public sealed class AnalyticsTest : Component
{
    public void OnButtonEvent() => AnalyticsManager.Instance.LogEvent("Stage_1");

    public void OnButtonLogin() => AnalyticsManager.Instance.EventLogin();

    public void OnButtonCheckDependencies() => AnalyticsManager.Instance.CheckAndFixDependencies();
}
