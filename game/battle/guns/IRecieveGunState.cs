namespace ZirkPackage.Brasswick;

/// <summary>Whoever holds a gun.</summary>
public interface IRecieveGunState
{
    /// <summary>The trigger was pulled on an overheated gun. Called once for each time that it overheats.</summary>
    void OnGunOverHeat();
}
