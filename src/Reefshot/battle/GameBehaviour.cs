using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>The common base of the game's scene components.</summary>
public abstract class GameBehaviour : Component
{
    /// <summary>Destroys the object of <paramref name="objTransform"/> unless it is missing or already gone.</summary>
    public static void DestroyIfExist(Transform objTransform)
    {
        if (objTransform != null && !objTransform.GameObject.IsDestroyed) GameObject.Destroy(objTransform.GameObject);
    }
}
