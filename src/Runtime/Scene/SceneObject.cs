namespace Runtime.Scene;

/// <summary>A node of the scene tree with an ordered list of components and an ordered list of children.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(World scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public string Name { get; set; }

    public World Scene { get; }

    public SceneObject? Parent { get; internal set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Sets the object's own active flag; components below get enable or disable as their state changes.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        Scene.MarkRenderChanged(this);
        Scene.RefreshSubtree(this);
    }

    /// <summary>Attaches a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException("The component is already attached to an object.");
        }
        component.SceneObject = this;
        components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in components.ToArray())
        {
            if (component is T match && !component.Destroyed)
            {
                yield return match;
            }
        }
    }

    /// <summary>This object's component first, then depth-first through the children in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Nearest first: this object's components in their order, then the parent's, and so on up.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);

    /// <summary>Follows a "child/grandchild" path of names.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node == null)
            {
                return null;
            }
        }
        return node;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var node = Parent; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves the object under a new parent (null for the scene root), at the end of its children or at an index.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException("An object cannot be put under itself.");
        }
        if (parent != null && parent.Scene != Scene)
        {
            throw new InvalidOperationException("The parent belongs to another scene.");
        }
        var siblings = Parent?.children ?? Scene.RootList;
        siblings.Remove(this);
        Parent = parent;
        var target = parent?.children ?? Scene.RootList;
        if (index < 0 || index > target.Count)
        {
            target.Add(this);
        }
        else
        {
            target.Insert(index, this);
        }
        Scene.MarkRenderChanged();
        Scene.RefreshSubtree(this);
        NotifyHierarchyChanged();
    }

    public int GetSiblingIndex() => (Parent?.children ?? Scene.RootList).IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?.children ?? Scene.RootList;
        var before = siblings.IndexOf(this);
        siblings.Remove(this);
        var after = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(after, this);
        if (after != before)
        {
            Scene.MarkRenderChanged(this);
        }
        NotifyHierarchyChanged();
    }

    /// <summary>Drawn last among its siblings, so in front of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public override string ToString() => Name;

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    internal void DetachFromParent()
    {
        (Parent?.children ?? Scene.RootList).Remove(this);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
            {
                result.Add(match);
            }
        }
        foreach (var child in children)
        {
            child.CollectInChildren(result, includeInactive);
        }
    }

    private void NotifyHierarchyChanged()
    {
        foreach (var component in components.ToArray())
        {
            Scene.Invoke(component, static c => c.OnHierarchyChanged(), nameof(Component.OnHierarchyChanged));
        }
        foreach (var child in children.ToArray())
        {
            child.NotifyHierarchyChanged();
        }
    }
}
