namespace Reefshot.Content.Art;

/// <summary>
/// Stable ids of every sprite the game draws. Scheme: lower-case dot-separated groups, then the subject
/// (species and decoration names exactly as their enumerations write them, cannons by number 1..9 or
/// "power"), then the look, then an animation frame number last: "fish.Shark.swim.0", "fish.Shark.die",
/// "cannon.3.base", "deco.Coral1.idle_selected", "coin.4". Single sprites are constants; families are
/// ready-made tables indexed by the enumeration value, so per-frame code never builds a string.
/// Fish frames face right (+x) with the back up; the seahorse stands upright facing right.
/// Cannon muzzles point up with their pivot at the barrel's base.
/// </summary>
public static class SpriteIds
{
    /// <summary>Species in FishType order (value 0..13).</summary>
    public static readonly string[] FISH_SPECIES =
    {
        "Octopus", "Angler", "Colour", "Puffer", "Red", "Shark", "Turtle", "Yellow", "Clown", "Jelly",
        "Seahorse", "Ray", "Mermaid", "HammerShark",
    };

    /// <summary>Decorations in DecorationType order (value 0..23).</summary>
    public static readonly string[] DECORATIONS =
    {
        "Coral1", "Coral2", "Coral3", "Coral4", "Coral5", "Coral6", "Coral7", "Coral8", "Coral9", "Coral10",
        "Coral11", "Coral12", "SilverAnchor", "GoldAnchor", "Helmet", "DivingHelmet", "Sculpture", "Jar", "Ruby",
        "Ship", "Chest", "Wheel", "Starfish", "Rock",
    };

    /// <summary>Interface languages in language-index order.</summary>
    public static readonly string[] LANGUAGES = { "Vietnamese", "English", "Indonesian" };

    /// <summary>Booster stock names, also the reward types other than "coin".</summary>
    public static readonly string[] BOOSTERS = { "bomb", "food", "electric" };

    /// <summary>Mission event types, the names of the "task_icon" pictures.</summary>
    public static readonly string[] MISSIONS = { "fishHunter", "useLaser", "goldHunter", "useElectric", "useFood", "useBomb" };

    public const int NUM_CANNONS = 9;
    public const int FISH_SWIM_FRAMES = 6;
    public const int COIN_FRAMES = 6;
    public const int EXPLOSION_FRAMES = 6;
    public const int SHOCK_FRAMES = 4;
    public const int EMOTICONS = 8;

    // Backgrounds and run-time effects.
    public const string BG_HOME = "bg.home", BG_BATTLE = "bg.battle", BG_TANK = "bg.tank";
    /// <summary>The campaign's waters, in the order the levels travel through them.</summary>
    public const string BG_SHALLOWS = "bg.reef.shallows", BG_KELP = "bg.reef.kelp", BG_DEEP = "bg.reef.deep";
    public const string BG_WRECK = "bg.reef.wreck", BG_NIGHT = "bg.reef.night";
    public static readonly string[] LEVEL_BACKDROPS = { BG_SHALLOWS, BG_KELP, BG_DEEP, BG_WRECK, BG_NIGHT };
    public const string FX_CAUSTIC = "fx.caustic", FX_RAY = "fx.ray", FX_BUBBLE = "fx.bubble", FX_SPARK = "fx.spark";
    public const string FX_GLOW = "fx.glow", FX_RIPPLE = "fx.ripple", FX_SMOKE = "fx.smoke";
    /// <summary>The ring with four ticks where the pointer aims over the water.</summary>
    public const string FX_AIM = "fx.aim";
    /// <summary>The strip of sand along the bottom of the playing waters.</summary>
    public const string SEABED = "scene.seabed";

    // Weapons.
    public const string CANNON_POWER_BASE = "cannon.power.base", CANNON_POWER_MUZZLE = "cannon.power.muzzle";
    public const string BULLET_POWER = "bullet.power", BEAM = "beam", BEAM_FLARE = "beam.flare";
    public const string BOOSTER_BOMB = "booster.bomb", BOOSTER_FOOD = "booster.food", BOOSTER_ELECTRIC = "booster.electric";
    public const string BOOSTER_RING = "booster.ring";
    public const string REWARD_COIN = "reward.coin", REWARD_BOMB = "reward.bomb", REWARD_FOOD = "reward.food";
    public const string REWARD_ELECTRIC = "reward.electric";

    // Interface skins (9-slice where the catalogue gives borders).
    public const string UI_PANEL = "ui.panel", UI_CARD = "ui.card", UI_BUTTON_PRIMARY = "ui.button.primary";
    public const string UI_BUTTON_SECONDARY = "ui.button.secondary", UI_BUTTON_DISABLED = "ui.button.disabled";
    public const string UI_BUTTON_ROUND = "ui.button.round", UI_TAB = "ui.tab", UI_TAB_SELECTED = "ui.tab.selected";
    public const string UI_BADGE = "ui.badge", UI_BAR_BACK = "ui.bar.back", UI_BAR_FILL = "ui.bar.fill";
    public const string UI_PADLOCK = "ui.padlock", UI_DOT_ON = "ui.dot.on", UI_DOT_OFF = "ui.dot.off";
    public const string UI_BUBBLE = "ui.bubble", UI_TOAST = "ui.toast", UI_INPUT = "ui.input", UI_RIBBON = "ui.ribbon";
    public const string UI_RIBBON_GOLD = "ui.ribbon.gold";
    /// <summary>The glowing frame around the button the keyboard's focus is on.</summary>
    public const string UI_FOCUS = "ui.focus";
    public const string UI_SPOTLIGHT = "ui.spotlight", UI_TAG_DONE = "ui.tag.done", UI_RAYS = "ui.rays";
    public const string UI_SPOT_FRAME = "ui.spot.frame", UI_SPOT_RING = "ui.spot.ring", UI_HAND = "ui.hand";
    public const string UI_SLIDER_KNOB = "ui.slider.knob";
    public const string UI_SHELL_CLOSED = "ui.shell.closed", UI_SHELL_OPEN = "ui.shell.open";
    public const string UI_POWER_FRAME = "ui.power.frame", UI_POWER_SEGMENT = "ui.power.segment";
    public const string UI_POWER_FULL = "ui.power.full";

    // Icons.
    public const string ICON_COIN = "icon.coin", ICON_HEART = "icon.heart", ICON_CLOCK = "icon.clock", ICON_GEAR = "icon.gear";
    public const string ICON_SHELL = "icon.shell", ICON_GIFT = "icon.gift", ICON_CART = "icon.cart", ICON_TROPHY = "icon.trophy";
    public const string ICON_LOCK = "icon.lock", ICON_MUSIC = "icon.music", ICON_MUSIC_OFF = "icon.music.off";
    public const string ICON_SOUND = "icon.sound", ICON_SOUND_OFF = "icon.sound.off", ICON_PAUSE = "icon.pause";
    public const string ICON_HOME = "icon.home", ICON_UPGRADE = "icon.upgrade", ICON_PLAY = "icon.play", ICON_CLOSE = "icon.close";
    public const string ICON_ARROW_LEFT = "icon.arrow.left", ICON_ARROW_RIGHT = "icon.arrow.right";
    public const string ICON_PLUS = "icon.plus", ICON_MINUS = "icon.minus", ICON_CHAT = "icon.chat", ICON_EMOJI = "icon.emoji";
    public const string ICON_CHECK = "icon.check", ICON_STAR = "icon.star", ICON_GLOBE = "icon.globe", ICON_FISH = "icon.fish";
    public const string ICON_TANK = "icon.tank", ICON_PENCIL = "icon.pencil", ICON_SELL = "icon.sell", ICON_VIDEO = "icon.video";
    public const string ICON_REPLAY = "icon.replay", ICON_MISSION = "icon.mission", ICON_LIGHTNING = "icon.lightning";

    static readonly string[,] fishSwim = Table(FISH_SPECIES.Length, FISH_SWIM_FRAMES, (s, f) => $"fish.{FISH_SPECIES[s]}.swim.{f}");
    static readonly string[] fishDie = Table(FISH_SPECIES.Length, s => $"fish.{FISH_SPECIES[s]}.die");
    static readonly string[] fishIcon = Table(FISH_SPECIES.Length, s => $"fish.{FISH_SPECIES[s]}.icon");
    static readonly string[] fishShop = Table(FISH_SPECIES.Length, s => $"fish.{FISH_SPECIES[s]}.shop");
    static readonly string[] decoIdle = Table(DECORATIONS.Length, d => $"deco.{DECORATIONS[d]}.idle");
    static readonly string[] decoSelected = Table(DECORATIONS.Length, d => $"deco.{DECORATIONS[d]}.idle_selected");
    static readonly string[] decoIcon = Table(DECORATIONS.Length, d => $"deco.{DECORATIONS[d]}.icon");
    static readonly string[] cannonBase = Table(NUM_CANNONS + 1, c => c < NUM_CANNONS ? $"cannon.{c + 1}.base" : CANNON_POWER_BASE);
    static readonly string[] cannonMuzzle = Table(NUM_CANNONS + 1, c => c < NUM_CANNONS ? $"cannon.{c + 1}.muzzle" : CANNON_POWER_MUZZLE);
    static readonly string[] bullet = Table(NUM_CANNONS + 1, c => c < NUM_CANNONS ? $"bullet.{c + 1}" : BULLET_POWER);
    static readonly string[] net = Table(NUM_CANNONS, c => $"net.{c + 1}");
    static readonly string[] coin = Table(COIN_FRAMES, f => $"coin.{f}");
    static readonly string[] explosion = Table(EXPLOSION_FRAMES, f => $"fx.explosion.{f}");
    static readonly string[] shock = Table(SHOCK_FRAMES, f => $"fx.shock.{f}");
    static readonly string[] emo = Table(EMOTICONS, f => $"emo.{f}");
    static readonly string[] flag = Table(LANGUAGES.Length, l => $"flag.{LANGUAGES[l]}");
    static readonly string[] flagSelected = Table(LANGUAGES.Length, l => $"flag.{LANGUAGES[l]}.selected");
    static readonly string[] mission = Table(MISSIONS.Length, m => $"mission.{MISSIONS[m]}");

    public static string FishSwim(int fishType, int frame) => fishSwim[fishType, frame];
    public static string FishDie(int fishType) => fishDie[fishType];
    public static string FishIcon(int fishType) => fishIcon[fishType];
    public static string FishShop(int fishType) => fishShop[fishType];
    public static string DecoIdle(int decorationType) => decoIdle[decorationType];
    public static string DecoSelected(int decorationType) => decoSelected[decorationType];
    public static string DecoIcon(int decorationType) => decoIcon[decorationType];

    /// <summary>Body of the cannon at a cannon level 0..9 (0 is "Cannon 1", 9 the power cannon).</summary>
    public static string CannonBase(int level) => cannonBase[level];
    public static string CannonMuzzle(int level) => cannonMuzzle[level];

    /// <summary>Bullet of a bullet level 1..10 (10 is the power bullet).</summary>
    public static string Bullet(int bulletLevel) => bullet[bulletLevel - 1];

    /// <summary>Net that opens where a bullet of level 1..9 struck.</summary>
    public static string Net(int bulletLevel) => net[bulletLevel - 1];
    public static string Coin(int frame) => coin[frame];
    public static string Explosion(int frame) => explosion[frame];
    public static string Shock(int frame) => shock[frame];
    public static string Emoticon(int index) => emo[index];
    public static string Flag(int languageIndex, bool selected) => selected ? flagSelected[languageIndex] : flag[languageIndex];

    /// <summary>The "task_icon" picture of a mission event type 0..5, in TaskType order.</summary>
    public static string Mission(int taskType) => mission[taskType];

    /// <summary>Icon of a booster name ("bomb", "food", "electric"); unknown names give the electric icon.</summary>
    public static string Booster(string name) => name == "bomb" ? BOOSTER_BOMB : name == "food" ? BOOSTER_FOOD : BOOSTER_ELECTRIC;

    /// <summary>Picture of a reward type: "coin" or a booster name; unknown types give the coin.</summary>
    public static string Reward(string type) =>
        type == "bomb" ? REWARD_BOMB : type == "food" ? REWARD_FOOD : type == "electric" ? REWARD_ELECTRIC : REWARD_COIN;

    static string[] Table(int n, Func<int, string> id)
    {
        var t = new string[n];
        for (int i = 0; i < n; i++) t[i] = id(i);
        return t;
    }

    static string[,] Table(int n, int m, Func<int, int, string> id)
    {
        var t = new string[n, m];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < m; j++) t[i, j] = id(i, j);
        return t;
    }
}
