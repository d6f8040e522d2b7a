namespace ZirkPackage.Brasswick;

/// <summary>Changes between the view behind the front end and the stage map.</summary>
public sealed class CamSwitch : Singleton<CamSwitch>
{
    public const int Intro = 0, Map = 1;

    public required TabSelectValue _camState;

    public void ChangeCam(int num)
    {
        _camState.Select(num);
        Lighting.FogOn = num == Intro;
    }
}
