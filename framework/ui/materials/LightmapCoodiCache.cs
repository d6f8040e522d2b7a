namespace ZirkPackage;

/// <summary>Puts recorded lightmap coordinates back on the views of an object that is placed at run time.</summary>
public class LightmapCoodiCache : Component
{
    public bool applyOnEnable;
    public LightRenderInfo[]? lightmapRenderInfo;

    public void ApplyLightMapInfo(int lightmapIndex)
    {
        foreach (var entry in lightmapRenderInfo ?? [])
            if (entry.render.IsAlive()) entry.render.Lightmap = (lightmapIndex, entry.lightmapScaleOffset);
    }

    /// <summary>Coordinates are known only to content: the running program has none to record.</summary>
    public void GrabLightmapRenderInfo() => lightmapRenderInfo = [];

    /// <inheritdoc cref="GrabLightmapRenderInfo()"/>
    public void GrabLightmapRenderInfo(List<LightRenderInfo> entries, SceneObject root) { }

    protected override void OnEnable()
    {
        if (applyOnEnable) ApplyLightMapInfo(0);
    }

    public struct LightRenderInfo
    {
        public MeshView? render;
        public Vector4 lightmapScaleOffset;
    }
}
