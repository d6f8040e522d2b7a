/*
 * Sample pages and dialogues that turn button presses into state machine events, log lines or
 * wallet changes. The pages do not switch scenes or menus themselves: they send an event to
 * FsmEntity and leave the reaction to it. The main page opens the modal directly through
 * MenuManager and passes its captions and callbacks in one ModalContents, which the modal copies
 * into its labels. The currency dialogue adds to the sample wallet and then closes itself.
 */
namespace ZirkPackage.Sample;

public sealed class MenuSimple : MenuImmediatly<MenuSimple>;

/// <summary>The samples' first page. Its buttons do nothing while it is coming or going.</summary>
public sealed class SampleMenuMain : MenuWithTween<SampleMenuMain>
{
    public void OnButtonNextScene() => SendWhileLive("LOAD_SCENE");

    public void OnButtonOption() => SendWhileLive("OPTION");

    public void OnButtonModal()
    {
        // Checked here because this button opens the modal itself and so bypasses the check in
        // SendWhileLive.
        if (!IsLive) return;
        MenuManager.Instance.OpenMenu<SampleModalMenu>()?.Init(new ModalContents
        {
            message = "Sample modal contents.",
            yesCaption = "Yes",
            noCaption = "No",
            subCaption = "Cancel",
            yesCallback = CallbackYes,
            noCallback = CallbackNo,
            subCallback = CallbackSub,
        });
    }

    public void CallbackYes() => Log.Info("Yes");

    public void CallbackNo() => Log.Info("No");

    public void CallbackSub() => Log.Info("Cancel");

    void SendWhileLive(string eventName)
    {
        if (IsLive) FsmEntity.Send(eventName);
    }
}

public sealed class SampleMenuOption : MenuWithTween<SampleMenuOption>
{
    /// <summary>
    /// Sent without a check of IsLive, unlike the events of the main page.
    /// </summary>
    public void OnButtonBack() => FsmEntity.Send(FsmEntity.BackEvent);
}

/// <summary>The menu of the second scene, with a picture from the bundle that the scene change loaded.</summary>
public sealed class SampleMenuSub : MenuWithAnimator<SampleMenuSub>
{
    public required Image img;

    public void OnButtonPrevScene() => FsmEntity.Send("LOAD_SCENE");

    protected override void OnStart()
    {
        // Looks in the cache only and loads no bundle, so the scene change must have cached it
        // first. Without the bundle or its atlas the sprite is set to null.
        AssetBundle? bundle = AssetBundleManager.GetAssetBundleFromCache(SampleBundlePanel.BundleName);
        img.Sprite = bundle?.LoadAsset<SpriteAtlas>(SampleBundlePanel.AtlasName)?.GetSprite("ship-sample");
        img.SetNativeSize();
    }
}

public sealed class SampleModalMenu : MenuModal<SampleModalMenu>
{
    public required Label messageText, yesText, noText, subText;

    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        // A text that the caller left out becomes an empty label, so no placeholder from the
        // template shows through.
        messageText.Text = modalContents.message ?? "";
        yesText.Text = modalContents.yesCaption ?? "";
        noText.Text = modalContents.noCaption ?? "";
        subText.Text = modalContents.subCaption ?? "";
    }
}

/// <summary>A not-enough-currency dialogue whose shop simply gives.</summary>
public sealed class SampleMenuBuyCredit : MenuCreditBuyModal
{
    const long Gift = 1000;

    public override void MoveToCashPointShop() => Give(CostType.CashPoint);

    public override void MoveToPointShop() => Give(CostType.Point);

    void Give(CostType currency)
    {
        // If the scene has no SampleMenuFlagWallet, nothing is given, yet the dialogue still
        // closes.
        Scenes.Find<SampleMenuFlagWallet>()?._wallet.AddCredit(currency, Gift);
        MenuManager.Instance.CloseMenu(Owner.Name);
    }
}
