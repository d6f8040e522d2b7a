namespace ZirkPackage.Brasswick;

// The steps that serve the lobby's screens.
public sealed partial class InfinityGameControl
{
    public static void ActiveCityMap() => InfinityCityMap.Instance!.ActiveCam();

    public static void DeactiveCityMap() => InfinityCityMap.Instance!.DeactiveCam();

    public static void BranchAtInfinityReady()
    {
        string[] pages = ["READY_GUN", "READY_UPGRADE", "READY_ADDON"];
        if (pages.ElementAtOrDefault(MenuInfinityBottom.selectTab) is { } page) FsmEntity.Send(page);
    }

    /// <summary>Hands the stage's cards to their screen; without any it sends "NEXT".</summary>
    public static void OpenDiscoverUpgradeInStage()
    {
        if (InfinityGameState.Instance._discoverdUpgrade is not [_, ..] found)
        {
            FsmEntity.Send("NEXT");
            return;
        }
        MenuInfinityCardDiscover.Init(found);
        Cards.Celebrate(found);
    }
}
