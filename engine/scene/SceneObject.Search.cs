namespace Engine;

// Searches go in order of attachment and depth first, and take an interface as well as a class.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>For a component without which the content is broken.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>On this object or its nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>On this object or a descendant.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        T? match = Get<T>();
        for (int i = 0; match is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActive) match = _children[i].GetBelow<T>(includeInactive);
        }
        return match;
    }

    /// <summary>On this object and its descendants.</summary>
    public T[] GetAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(each => each._components).OfType<T>()];

    /// <summary>This object and its descendants, parents first.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> tree = [];
        Collect(this);
        return tree;

        void Collect(SceneObject each)
        {
            tree.Add(each);
            foreach (SceneObject child in each._children)
            {
                if (includeInactive || child.IsActive) Collect(child);
            }
        }
    }

    /// <summary>The child of that name, or the descendant at a path such as "frame/title".</summary>
    public SceneObject? Child(string path)
    {
        SceneObject? found = this;
        foreach (string name in path.Split('/')) found = found?._children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>The first descendant of that name, at any depth.</summary>
    public SceneObject? Descendant(string name) => Tree().Skip(1).FirstOrDefault(each => each.Name == name);

    /// <summary>Calls the method of that name on each of this object's components that has it.</summary>
    public void Send(string method, object? argument = null)
    {
        foreach (Component component in _components.ToArray())
        {
            TypePlan.Of(component.GetType()).Method(method)?.Call(component, argument);
        }
    }

    /// <summary>As <see cref="Send"/>, for this object and all below it that are active.</summary>
    public void Broadcast(string method, object? argument = null)
    {
        foreach (SceneObject each in Tree(includeInactive: false))
        {
            if (each.IsActiveInWorld) each.Send(method, argument);
        }
    }
}
