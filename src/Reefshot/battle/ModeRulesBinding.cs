using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>Keeps the mode's kill hooks bound while the scene that holds it plays (on its controller's object).</summary>
public sealed class ModeRulesBinding : Component
{
    public ModeRules rules;

    /// <summary>Binds <paramref name="rules"/> for as long as <paramref name="owner"/> lives.</summary>
    public static void Add(GameObject owner, ModeRules rules) => owner.AddComponent<ModeRulesBinding>().rules = rules;

    protected override void Start() => rules?.Bind();

    protected override void OnDestroy() => rules?.Unbind();
}
