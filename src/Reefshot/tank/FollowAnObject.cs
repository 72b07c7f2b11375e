using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// Keeps a screen element beside a moving object: at the object's world position plus
/// (<see cref="deltaX"/>, <see cref="deltaY"/>), with the object's position first held within the limits
/// that are switched on (left, then right; top, then bottom), so the element stays on screen.
/// </summary>
public sealed class FollowAnObject : Component
{
    public Transform movingObject;
    public bool limitTop, limitBottom, limitLeft, limitRight;
    public float limitTopValue, limitBottomValue, limitLeftValue, limitRightValue;
    public float deltaX, deltaY;

    public void SetMovingObject(Transform obj)
    {
        movingObject = obj;
        UpdatePos();
    }

    protected override void LateUpdate() => UpdatePos();

    public void UpdatePos()
    {
        if (movingObject == null || movingObject.GameObject.IsDestroyed) return;
        var p = movingObject.Position;
        float x = p.X, y = p.Y;
        if (limitLeft && x < limitLeftValue) x = limitLeftValue;
        if (limitRight && x > limitRightValue) x = limitRightValue;
        if (limitTop && y > limitTopValue) y = limitTopValue;
        if (limitBottom && y < limitBottomValue) y = limitBottomValue;
        Transform.Position = new Vector2(x + deltaX, y + deltaY);
    }
}
