namespace ZirkPackage;

/// <summary>Edits a delegate as a list that holds each listener once. A call in progress keeps its old list.</summary>
static class Listeners
{
    /// <summary>False when the listener is null or already listed.</summary>
    public static bool Add<T>(ref T? list, T? listener) where T : Delegate
    {
        if (listener is null) return false;
        foreach (T listed in Delegate.EnumerateInvocationList(list))
            if (listed.Equals(listener)) return false;
        list = (T)Delegate.Combine(list, listener);
        return true;
    }

    public static void Remove<T>(ref T? list, T? listener) where T : Delegate =>
        list = (T?)Delegate.Remove(list, listener);

    /// <summary>Adds a listener and, if it is new, tells it the present value.</summary>
    public static void Observe<T>(ref Action<T>? list, Action<T>? listener, T value)
    {
        if (Add(ref list, listener)) listener!(value);
    }
}
