namespace ZirkPackage;

/// <summary>A menu that opens and closes within the call.</summary>
public abstract class MenuImmediatly<T> : MenuSmoothly<T> where T : Menu<T>
{
    public override bool Open()
    {
        if (!base.Open()) return false;
        Live();
        return true;
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Dead();
        return true;
    }
}

/// <summary>An immediate menu with no behaviour of its own.</summary>
public sealed class MenuImmediatlyCommon : MenuImmediatly<MenuImmediatlyCommon>;
