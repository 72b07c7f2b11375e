using Reefshot.Content.Art;

namespace Reefshot.Desktop.Art;

/// <summary>Which drawing makes which sprite id: every art module adds its recipes here.</summary>
public sealed class RecipeBook
{
    readonly Dictionary<string, Action<Canvas>> recipes = new();

    public IReadOnlyDictionary<string, Action<Canvas>> All => recipes;

    public void Add(string id, Action<Canvas> draw)
    {
        if (!recipes.TryAdd(id, draw)) throw new InvalidOperationException($"two recipes for '{id}'");
    }

    public bool TryGet(string id, out Action<Canvas> draw) => recipes.TryGetValue(id, out draw);

    /// <summary>The book with every module's recipes.</summary>
    public static RecipeBook Standard()
    {
        var book = new RecipeBook();
        Recipes.FishArt.Register(book);
        Recipes.WeaponArt.Register(book);
        Recipes.EffectArt.Register(book);
        Recipes.IconArt.Register(book);
        Recipes.FlagEmoArt.Register(book);
        Recipes.UiArt.Register(book);
        Recipes.DecoArt.Register(book);
        Recipes.BackgroundArt.Register(book);
        Recipes.ReefBackdropArt.Register(book);
        return book;
    }

    /// <summary>Renders one catalogue sprite at pixelScale texture pixels per design pixel.</summary>
    public RgbaImage Render(SpriteInfo info, float pixelScale)
    {
        int w = Math.Max(1, (int)MathF.Round(info.Width * pixelScale)), h = Math.Max(1, (int)MathF.Round(info.Height * pixelScale));
        var canvas = new Canvas(w, h, pixelScale);
        if (recipes.TryGetValue(info.Id, out var draw)) draw(canvas);
        return canvas.ToImage();
    }

    /// <summary>A stable seed from an id, so cosmetic detail never changes between runs.</summary>
    public static int Seed(string id)
    {
        uint h = 2166136261;
        foreach (char ch in id) h = (h ^ ch) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }
}
