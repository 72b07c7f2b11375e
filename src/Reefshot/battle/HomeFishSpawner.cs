namespace Reefshot.Battle;

/// <summary>The home screen's water: a few clownfish and rays swimming behind the buttons.</summary>
public sealed class HomeFishSpawner : FishSpawner
{
    public override void LoadListFish()
    {
        AddToListFish(Fishes.FishType.Clown, 7);
        AddToListFish(Fishes.FishType.Ray, 2);
    }
}
