namespace Runtime.Scene;

/// <summary>Code that builds a fresh object tree under a parent; each instantiation makes new objects.</summary>
public sealed class SceneTemplate
{
    private readonly Func<SceneObject, SceneObject> build;

    public SceneTemplate(string name, Func<SceneObject, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> and returns its root.</summary>
    public SceneObject Instantiate(SceneObject parent) => build(parent);
}
