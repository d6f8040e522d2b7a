namespace ZirkPackage;

/// <summary>Takes the back key for a menu whose back control is <c>InvokeBackEvent</c>.</summary>
public interface IMenuManagerEventHandler
{
    void OnBackEvent();
}
