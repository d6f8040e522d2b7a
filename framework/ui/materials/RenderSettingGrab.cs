/*
 * Copies the current lighting into its fields in GrabRenderSetting and writes them back in
 * AdjustSetting. Both look the main light up by its tag when called, so no reference to a scene's
 * light is held.
 */
namespace ZirkPackage;

/// <summary>One lighting preset of a place: sky, sky light, fog and the colour of the main light.</summary>
[Folder("lighting")]
public class RenderSettingGrab : Asset
{
    public const string MainLightTag = "MainLight";

    public Colour _ambientSkyColor = Illumination.Studio.Sky;
    public Sky? _skyBox;
    public bool _fog;
    public Colour _fogColor;
    public FogMode _fogMode = FogMode.Exponential;
    public float _fogDensity;
    public bool _useMainLight;
    public Colour _mainLightColor = Colour.White;
    public float _mainLightIntensity = 1;

    static SunLight? MainLight => Scenes.FindTagged(MainLightTag)?.Get<SunLight>();

    public void GrabRenderSetting()
    {
        (_ambientSkyColor, _skyBox, _fog) = (Lighting.Ambient, Lighting.Sky, Lighting.FogOn);
        (_fogColor, _fogMode, _fogDensity, _) = Lighting.Fog;
        var light = MainLight;
        // With no light found, the colour and intensity fields keep their earlier values, and the
        // cleared flag makes AdjustSetting leave any light alone.
        _useMainLight = light is not null;
        if (light is not null) (_mainLightColor, _mainLightIntensity) = (light.Colour, light.Intensity);
    }

    public void AdjustSetting()
    {
        (Lighting.Ambient, Lighting.Sky, Lighting.FogOn) = (_ambientSkyColor, _skyBox, _fog);
        // Starting from the current fog keeps its fourth part, which the grab discards.
        Lighting.Fog = Lighting.Fog with { Colour = _fogColor, Mode = _fogMode, Density = _fogDensity };
        if (_useMainLight && MainLight is { } light)
            (light.Colour, light.Intensity) = (_mainLightColor, _mainLightIntensity);
    }
}
