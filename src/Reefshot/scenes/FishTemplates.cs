using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using static Reefshot.Battle.Fishes.FishType;

namespace Reefshot.Scenes;

/// <summary>
/// The fourteen fish templates, in species order as the fish pool wants them. A fish object carries the
/// fish, its collider on layer "Fish" and, as its first child, the picture: a sprite whose right-facing
/// frames are turned to lead along the fish's up axis, with an animator that swims and, on "dead", dies.
/// </summary>
public static class FishTemplates
{
    /// <summary>One species' swimming: speed, path kinds, strokes, facing and the thunder effect's size.</summary>
    readonly record struct Look(
        Fishes.FishType Type, float Speed, string Paths, float StrokeSeconds, bool Orient, float ThunderSize, float MaxTilt = SIDE_VIEW);

    /// <summary>
    /// A fish drawn from the side leans at most this far from the level on a steep path, so it never swims
    /// straight up nose first; one drawn from above (turtle, ray, hammerhead, jellyfish, octopus) turns freely.
    /// </summary>
    const float SIDE_VIEW = 35f, TOP_VIEW = FishFacing.FREE;

    /// <summary>Share of the picture's box that the body fills, along the fish and across it.</summary>
    const float BODY_LENGTH = 0.85f, BODY_HEIGHT = 0.7f;

    // A stroke time of 0 swims at an even pace.
    static readonly Look[] LOOKS =
    {
        new(Octopus, 1.2f, "normal|complex", 1.2f, true, 1.6f, TOP_VIEW),
        new(Angler, 1.0f, "normal|horizontal", 0f, true, 1.6f),
        new(Colour, 1.6f, "normal|complex|horizontal", 0f, true, 1.1f),
        new(Puffer, 0.9f, "normal|horizontal", 0f, true, 1.3f),
        new(Red, 1.6f, "normal|horizontal", 0f, true, 0.9f),
        new(Shark, 1.3f, "horizontal", 0f, true, 2.6f),
        new(Turtle, 0.8f, "normal|horizontal", 0f, true, 1.8f, TOP_VIEW),
        new(Yellow, 1.9f, "normal|complex|horizontal", 0f, true, 0.7f),
        new(Clown, 1.7f, "normal|complex|horizontal", 0f, true, 0.9f),
        new(Jelly, 0.8f, "verticle|normal", 1.4f, true, 1.5f, TOP_VIEW),
        // the seahorse stays upright and bobs along
        new(Seahorse, 0.7f, "horizontal|verticle", 1.6f, false, 1.4f),
        new(Ray, 1.1f, "normal|complex", 0f, true, 2.1f, TOP_VIEW),
        new(Mermaid, 1.0f, "horizontal", 0f, true, 2.8f),
        new(HammerShark, 1.2f, "horizontal|normal", 0f, true, 2.7f, TOP_VIEW),
    };

    static readonly Prefab[] prefabs = Build();

    /// <summary>The templates indexed by species value (a shared array: do not change it).</summary>
    public static Prefab[] All => prefabs;

    static Prefab[] Build()
    {
        var all = new Prefab[LOOKS.Length];
        for (int i = 0; i < LOOKS.Length; i++)
        {
            var look = LOOKS[i];
            var swim = new AnimationClip("swim", FishArt.SwimCycle(look.Type))
            {
                Frames = FishArt.SwimFrames(look.Type),
                Next = "swim",
            };
            var die = new AnimationClip("die", 0.1f) { Frames = new[] { FishArt.Die(look.Type) } };
            all[(int)look.Type] = new Prefab("Fish" + look.Type, parent => Create(parent, look, swim, die));
        }
        return all;
    }

    static GameObject Create(Transform parent, Look look, AnimationClip swim, AnimationClip die)
    {
        var go = new GameObject("Fish" + look.Type, parent) { Layer = GameLayers.Fish, Tag = Fish.FISH_TAG };
        var size = FishArt.Size(look.Type);

        var picture = new GameObject("Picture", go.Transform);
        // frames face +x; an oriented fish leads with its up axis
        picture.Transform.LocalRotation = look.Orient ? 90f : 0f;
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.SpriteId = swim.Frames[0];
        sprite.SortingLayer = SortingLayer.Fishes;
        sprite.SortingOrder = -(int)(size.X * 100f); // small fishes over big ones
        // both start mirrored, so that turning the picture for a start on the left shows them the right way round
        sprite.FlipX = look.Type == Seahorse;
        sprite.FlipY = look.Type == Angler;
        sprite.KeepUpright = look.Orient; // side-view art: a fish heading left is mirrored, not upside down
        picture.AddComponent<SpriteFrames>();
        var anim = picture.AddComponent<Animator>();
        anim.AddState(swim).AddState(die).MapBool("dead", "die", "swim");

        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Orient
            ? new Vector2(size.Y * BODY_HEIGHT, size.X * BODY_LENGTH)
            : new Vector2(size.X * BODY_HEIGHT, size.Y * BODY_LENGTH);

        var fish = go.AddComponent<Fish>();
        fish.fishType = look.Type;
        fish.speed = look.Speed;
        fish.pathTypes = look.Paths;
        fish.moveBySigment = look.StrokeSeconds > 0f;
        fish.timeSigment = look.StrokeSeconds;
        fish.orientToPath = look.Orient;
        fish.maxTilt = look.MaxTilt;
        fish.effectThunderSize = look.ThunderSize;
        fish.anim = anim;
        return go;
    }
}
