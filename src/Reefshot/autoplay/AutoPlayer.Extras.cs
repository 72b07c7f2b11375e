using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Autoplay;

/// <summary>
/// The good player's boosters and laser in a level: the bomb on a cluster of wanted fishes, the shock on
/// a fast or strong wanted fish, the food on wanted fishes swimming far from the cannon; the power meter
/// touched only with a wanted fish in reach, and the laser fired along the line that crosses the most
/// wanted health.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Frames between two boosters, so each one's work shows before the next is judged.</summary>
    const int BOOSTER_PAUSE = 120;
    /// <summary>Wanted fishes in the bomb's blast that make it worth a bomb.</summary>
    const int BOMB_CLUSTER = 3;
    /// <summary>A wanted fish needing this many shots, or swimming this fast (units a second), is worth a shock.</summary>
    const int STRONG_SHOTS = 6;
    const float FAST = 2.5f;
    /// <summary>Wanted fishes farther than this from the cannon call for food.</summary>
    const float FAR = 6f;
    /// <summary>How far from the beam's line a fish's middle may be and still be crossed.</summary>
    const float BEAM_REACH = 0.8f;
    /// <summary>Seconds a drag takes to reach the water: a drop leads its fish by this.</summary>
    const float DROP_LEAD = 0.2f;

    long nextBooster;

    /// <summary>Works the boosters and the meter; true while the hand has the pointer.</summary>
    bool UseExtras(Cannon cannon)
    {
        if (hand.Busy(ref pointer, ref held)) return true;
        if (target == null) return false;
        if (!cannon.powerActive && BoosterHand.TouchMeter(ref pointer, ref held)) return true;
        var bar = BoosterController.instance;
        if (bar == null || frame < nextBooster || GameController.instance?.IsPlaying() != true) return false;
        var from = cannon.Transform.Position;
        Booster booster = null;
        Fish on = target;
        if (BoosterHand.Owns(bar.boom) && Cluster(BoomBooster.RADIUS + 0.5f, out var centre) >= BOMB_CLUSTER)
        {
            booster = bar.boom;
            on = centre;
        }
        else if (BoosterHand.Owns(bar.thunder) && (Strong(target, cannon) || Velocity(target).Length() > FAST)) booster = bar.thunder;
        else if (BoosterHand.Owns(bar.cookie) && Vector2.Distance(target.Transform.Position, from) > FAR && AllFar(from)) booster = bar.cookie;
        if (booster == null) return false;
        nextBooster = frame + BOOSTER_PAUSE;
        var at = on.Transform.Position + Velocity(on) * DROP_LEAD;
        hand.Drop(booster, Camera.ViewOf(Engine.Current).WorldToScreen(at), ref pointer, ref held);
        return true;
    }

    static bool Strong(Fish fish, Cannon cannon) =>
        ShotMath.ShotsToKill(fish.currentHealth, Damage(cannon)) >= STRONG_SHOTS;

    static bool Alive(Fish fish) => !fish.IsDestroyed && fish.GameObject.ActiveInHierarchy && fish.GameObject.Layer == Foundation.GameLayers.Fish;

    /// <summary>The most wanted fishes within <paramref name="radius"/> of one of them, and that one.</summary>
    int Cluster(float radius, out Fish centre)
    {
        int most = 0;
        centre = null;
        for (int i = 0; i < wanted.Count; i++)
        {
            if (!Alive(wanted[i])) continue;
            var at = wanted[i].Transform.Position;
            int count = 0;
            for (int j = 0; j < wanted.Count; j++)
                if (Alive(wanted[j]) && Vector2.Distance(wanted[j].Transform.Position, at) <= radius) count++;
            if (count > most) { most = count; centre = wanted[i]; }
        }
        return most;
    }

    bool AllFar(Vector2 from)
    {
        for (int i = 0; i < wanted.Count; i++)
            if (Alive(wanted[i]) && Vector2.Distance(wanted[i].Transform.Position, from) <= FAR) return false;
        return true;
    }

    /// <summary>The point of the wanted fish whose line from the cannon crosses the most wanted health.</summary>
    Vector2 LaserAim(Vector2 from)
    {
        var aim = target.Transform.Position;
        float most = -1f;
        for (int i = 0; i < wanted.Count; i++)
        {
            if (!Alive(wanted[i])) continue;
            var at = wanted[i].Transform.Position;
            var along = Vector2.Normalize(at - from);
            float health = 0f;
            for (int j = 0; j < wanted.Count; j++)
            {
                if (!Alive(wanted[j])) continue;
                var d = wanted[j].Transform.Position - from;
                float ahead = Vector2.Dot(d, along), aside = MathF.Abs(d.X * along.Y - d.Y * along.X);
                if (ahead > 0f && aside <= BEAM_REACH) health += wanted[j].currentHealth;
            }
            if (health > most) { most = health; aim = at; }
        }
        return aim;
    }
}
