namespace Reefshot.Platform;

/// <summary>
/// A named template: a factory that builds a fresh object tree each time it is instantiated.
/// Scene content defines prefabs; game code only instantiates them.
/// </summary>
public sealed class Prefab
{
    public readonly string Name;
    readonly Func<Transform?, GameObject> build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public GameObject Instantiate(Transform? parent = null)
    {
        var engine = Engine.Running;
        engine.BeginBuild();
        try
        {
            var go = build(parent);
            if (parent != null && go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            return go;
        }
        finally { engine.EndBuild(); }
    }

    public override string ToString() => Name;
}
