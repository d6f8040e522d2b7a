namespace ZirkPackage.Brasswick;

/// <summary>Turns the view by the captured mouse. Content binds it to the action "Look".</summary>
public sealed class CamRotControl : Singleton<CamRotControl>
{
    public const float LookPerCount = 0.5f;

    public void OnInputLook(InputAction context)
    {
        if (Clock.Scale > 0) Player.Instance?.LookAtOnce(context.Value * LookPerCount);
    }
}
