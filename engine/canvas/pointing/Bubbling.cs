/*
 * Searches from an object up through its parents, and separately delivers an event to one object's
 * running handlers in component order.
 */
namespace Engine.Canvas;

/// <summary>Finds the object that handles a kind of pointer event, and hands events to it.</summary>
static class Bubbling
{
    public static SceneObject? Nearest<THandler>(SceneObject? from)
    {
        for (var at = from; at is not null; at = at.Parent)
            for (int i = 0; i < at.Components.Count; i++)
                if (at.Components[i] is { IsRunning: true } and THandler) return at;
        return null;
    }

    public static void Send<THandler, T>(SceneObject? target, T argument, Action<THandler, T> deliver)
    {
        // A null target makes this comparison false, so nothing is sent.
        for (int i = 0; i < target?.Components.Count; i++)
        {
            // Caught for each component, so a handler that throws does not keep the event from
            // those after it.
            try
            {
                if (target.Components[i] is { IsRunning: true } and THandler handler) deliver(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
