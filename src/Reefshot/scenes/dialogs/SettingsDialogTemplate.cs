/*
 * Builds the settings dialog, whose height depends on how many rows it holds. SettingsRows creates
 * each row unplaced and collects the rows, switches and sliders; Build adds the name and language
 * rows, lets Rows add the rest, then copies the controls to SettingsDialog, resizes the panel and
 * places the rows. That order matters, since the size and the arrays are taken from what has been
 * added so far. Each slider or switch carries a read and a write delegate, so the dialog needs no
 * code of its own per setting.
 */
using System.Numerics;
using Quorvel;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The settings dialog: the name row and the flag row, then one row per setting, each a label on the
/// left and its control on the right. A new setting is one more line in <see cref="Rows"/>; the panel
/// grows with the rows.
/// </summary>
public static class SettingsDialogTemplate
{
    /// <summary>
    /// Both x values are centres: a label 300 wide covers -350 to -50, a slider 20 to 320, a switch
    /// 85 to 255.
    /// </summary>
    public const float WIDTH = 820f, ROW = 82f, TOP_ROOM = 120f, BOTTOM_ROOM = 36f, LABEL_X = -200f, CONTROL_X = 170f;
    public const float FLAG_W = 96f, FLAG_H = 64f, SLIDER_W = 300f, SWITCH_W = 170f;
    public static readonly Prefab Prefab = new("SettingsDialog", Build);

    /// <summary>The rows under the name and the language, in order.</summary>
    static void Rows(SettingsRows rows)
    {
        // Looked up once per build and captured by the fullscreen delegates, so the engine must be
        // running before the dialog is built.
        var window = Engine.Current.Services.Window;
        // Reading goes through a static property and works without a Music instance; writing is
        // skipped when there is none. The effects row does the same with Sound.
        rows.Slider("SettingsMusic", () => Music.Volume, v => Music.instance?.SetVolume(v));
        rows.Slider("SettingsEffects", () => Sound.Volume, v => Sound.instance?.SetVolume(v));
        rows.Switch("SettingsFullscreen", () => window.Fullscreen, on => window.Fullscreen = on); // kept by WindowModeMemory
        rows.Switch("SettingsReducedFlashes", () => FlashSettings.Reduced, on => FlashSettings.Reduced = on);
    }

    static GameObject Build(Transform parent)
    {
        // The 400 is provisional; Resize sets the real height once the rows are counted.
        var look = DialogLook.Build(parent, "SettingsDialog", "SettingsTitle", WIDTH, 400f, withClose: true);
        var dialog = look.Attach<SettingsDialog>();
        var rows = new SettingsRows(look.Panel.Transform);

        var name = rows.Row("SettingsName");
        var nameGroup = Group(name, "NameGroup", 14f);
        dialog.userNameGroup = nameGroup;
        dialog.username = UiParts.AddLabel(nameGroup.Transform, "Username", DialogLook.BODY_TEXT, Vector2.Zero, new Vector2(0f, 60f));
        dialog.username.Color = new Color(1f, 0.9f, 0.45f);
        dialog.username.Text = "";
        var edit = UiParts.AddIconButton(nameGroup.Transform, "EditNameButton", SpriteIds.ICON_PENCIL, Vector2.Zero, 64f);
        edit.OnClick += dialog.OnEditNameClick;

        var language = rows.Row("SettingsLanguage");
        var flagGroup = Group(language, "FlagGroup", 22f);
        dialog.languageGroup = flagGroup;
        // Both sprite arrays share the index of Utils.LANGUAGES: the plain flag and its selected
        // version.
        dialog.flags = new string[Utils.LANGUAGES.Length];
        dialog.selectedFlags = new string[Utils.LANGUAGES.Length];
        var images = new Image[Utils.LANGUAGES.Length];
        for (int i = 0; i < images.Length; i++)
        {
            dialog.flags[i] = SpriteIds.Flag(i, false);
            dialog.selectedFlags[i] = SpriteIds.Flag(i, true);
            // Declared inside the loop so that each click handler captures its own language;
            // capturing i would leave them all with its final value.
            string lang = Utils.LANGUAGES[i];
            images[i] = FlagButton(flagGroup.Transform, lang, dialog.flags[i], () => dialog.SetLanguage(lang));
        }
        // Tied to the order of Utils.LANGUAGES, which must hold at least three entries or this
        // throws. Reordering that array would put the wrong image in these fields.
        dialog.vieFlag = images[0];
        dialog.engFlag = images[1];
        dialog.indoFlag = images[2];

        Rows(rows);
        // Copies, not live lists: a switch or slider added after this point would not reach the
        // dialog.
        dialog.switches = rows.Switches.ToArray();
        dialog.sliders = rows.Sliders.ToArray();
        // With the two rows above and the four from Rows this is 120 + 6 * 82 + 36 = 648. Top and
        // Bottom are read after it, so that they belong to the final size.
        look.Resize(WIDTH, TOP_ROOM + rows.Count * ROW + BOTTOM_ROOM);
        rows.Place(look.Top - TOP_ROOM);
        // in the room under the last row, clear of the rows' controls
        VersionTag.Add(look.Panel.Transform, new Vector2(WIDTH * 0.5f - DialogLook.PADDING, look.Bottom + BOTTOM_ROOM * 0.5f));
        return look.Root;
    }

    /// <summary>A flag that is a button; its image is the one the dialog highlights.</summary>
    public static Image FlagButton(Transform parent, string name, string sprite, Action click)
    {
        var go = new GameObject(name + "Flag", parent);
        var image = go.AddComponent<Image>();
        image.SpriteId = sprite;
        image.Rect.Size = new Vector2(FLAG_W, FLAG_H);
        var button = go.AddComponent<Button>();
        // The image is both the button's target graphic and the return value, so the caller can
        // change the very picture being pressed.
        button.TargetGraphic = image;
        button.OnClick += click;
        return image;
    }

    static HorizontalLayoutGroup Group(Transform row, string name, float spacing)
    {
        var go = new GameObject(name, row);
        var rect = go.AddComponent<UIRect>();
        // Starts with no width and leaves it to the layout, which centres the children around
        // CONTROL_X, in line with the sliders and switches.
        rect.Size = new Vector2(0f, ROW);
        go.Transform.LocalPosition = new Vector2(CONTROL_X, 0f);
        var group = go.AddComponent<HorizontalLayoutGroup>();
        group.FitWidth = true;
        group.ControlChildWidth = true;
        group.Spacing = spacing;
        group.ChildAlignment = Alignment.MiddleCenter;
        return group;
    }
}

/// <summary>Lays the settings rows one under another: a label on the left, the control on the right.</summary>
public sealed class SettingsRows
{
    readonly Transform panel;
    /// <summary>
    /// Kept in the order of the Row calls, which is the order on screen.
    /// </summary>
    readonly List<Transform> rows = new();
    public readonly List<SettingSwitch> Switches = new();
    public readonly List<SettingSlider> Sliders = new();

    public SettingsRows(Transform panel) => this.panel = panel;

    public int Count => rows.Count;

    /// <summary>A new row with its label; its control goes at x = <see cref="SettingsDialogTemplate.CONTROL_X"/>.</summary>
    public Transform Row(string phrase)
    {
        // Made without a position; Place sets it once all rows exist.
        var row = new GameObject("Row" + phrase, panel);
        row.AddComponent<UIRect>().Size = new Vector2(SettingsDialogTemplate.WIDTH - 2f * DialogLook.PADDING, SettingsDialogTemplate.ROW);
        var label = UiParts.AddLabel(row.Transform, "Label", DialogLook.BODY_TEXT, new Vector2(SettingsDialogTemplate.LABEL_X, 0f), new Vector2(300f, 60f), phrase);
        label.Alignment = Alignment.MiddleLeft;
        rows.Add(row.Transform);
        return row.Transform;
    }

    /// <summary>
    /// Bar, fill and knob form one control: the Slider sits on the bar's object and drives the
    /// other two, while SettingSlider links it to the delegates. Neither delegate is called here.
    /// </summary>
    public SettingSlider Slider(string phrase, Func<float> read, Action<float> write)
    {
        var row = Row(phrase);
        var go = new GameObject("Slider", row);
        var back = go.AddComponent<Image>();
        back.SpriteId = SpriteIds.UI_BAR_BACK;
        back.Type = ImageType.Sliced;
        back.SliceBorder = 14f;
        back.Rect.Size = new Vector2(SettingsDialogTemplate.SLIDER_W, 30f);
        go.Transform.LocalPosition = new Vector2(SettingsDialogTemplate.CONTROL_X, 0f);
        var fill = new GameObject("Fill", go.Transform).AddComponent<Image>();
        fill.SpriteId = SpriteIds.UI_BAR_FILL;
        fill.Type = ImageType.Filled;
        fill.FillDirection = FillDirection.LeftToRight;
        // Fill and knob ignore presses so that these land on the bar, the slider's target graphic.
        fill.RaycastTarget = false;
        // Smaller than the bar by 8 each way, which leaves a rim of 4 all round.
        fill.Rect.Size = new Vector2(SettingsDialogTemplate.SLIDER_W - 8f, 22f);
        var knob = new GameObject("Knob", go.Transform).AddComponent<Image>();
        knob.SpriteId = SpriteIds.UI_SLIDER_KNOB;
        knob.RaycastTarget = false;
        knob.Rect.Size = new Vector2(48f, 48f);
        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = back;
        slider.PressedScale = 1f;
        slider.Fill = fill;
        slider.Knob = knob.Rect;
        var setting = go.AddComponent<SettingSlider>();
        setting.slider = slider;
        setting.read = read;
        setting.write = write;
        Sliders.Add(setting);
        return setting;
    }

    public SettingSwitch Switch(string phrase, Func<bool> read, Action<bool> write)
    {
        var row = Row(phrase);
        // Built in the off state, with the OFF phrase and the secondary style that offSprite
        // matches; the real value is not read here.
        var button = UiParts.AddButton(row, "Switch", SettingSwitch.OFF, ButtonStyle.Secondary,
            new Vector2(SettingsDialogTemplate.CONTROL_X, 0f), SettingsDialogTemplate.SWITCH_W);
        var setting = button.GameObject.AddComponent<SettingSwitch>();
        setting.button = button;
        setting.skin = button.GetComponent<Image>();
        // Relies on AddButton naming its text child "Label"; renaming it there breaks this lookup.
        setting.label = button.Transform.Find("Label").GameObject.GetComponent<LocalizedText>();
        setting.onSprite = SpriteIds.UI_BUTTON_PRIMARY;
        setting.offSprite = SpriteIds.UI_BUTTON_SECONDARY;
        setting.read = read;
        setting.write = write;
        Switches.Add(setting);
        return setting;
    }

    /// <summary>Puts the rows under each other from <paramref name="top"/> down.</summary>
    public void Place(float top)
    {
        // The half puts the centre, not the edge, at each step: row 0 at top - 41, row 1 at top -
        // 123.
        for (int i = 0; i < rows.Count; i++)
            rows[i].LocalPosition = new Vector2(0f, top - SettingsDialogTemplate.ROW * (i + 0.5f));
    }
}
