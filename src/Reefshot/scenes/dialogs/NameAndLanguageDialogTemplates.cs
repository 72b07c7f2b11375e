using System.Numerics;
using Quorvel;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The name dialog (a text field, the rule under it, Save) and the first start's language dialog (three flags with their names).</summary>
public static class NameAndLanguageDialogTemplates
{
    public const float NAME_W = 640f, NAME_H = 400f, FIELD_W = 440f, FIELD_H = 76f, CARET_W = 3f, CARET_H = 40f;
    public const float LANG_W = 820f, LANG_H = 380f, LANG_STEP = 240f;
    /// <summary>Room to type past the rule, so a name too long is refused and said rather than cut.</summary>
    public const int FIELD_LIMIT = 24;
    /// <summary>The rule is shown only after a refusal, so it reads as the reason.</summary>
    public static readonly Color RULE_RED = new(1f, 0.45f, 0.4f);

    public static readonly Prefab EditName = new("EditNameDialog", BuildEditName);
    public static readonly Prefab SelectLanguage = new("SelectLanguageDialog", BuildSelectLanguage);

    static GameObject BuildEditName(Transform parent)
    {
        var look = DialogLook.Build(parent, "EditNameDialog", "EditNameTitle", NAME_W, NAME_H, withClose: true);
        var dialog = look.Attach<EditNameDialog>();
        (dialog.inputUsername, dialog.rule) = NameField(look);
        var save = UiParts.AddButton(look.Panel.Transform, "SaveButton", "ButtonSave", ButtonStyle.Primary,
            new Vector2(0f, look.ButtonsY));
        save.OnClick += dialog.SaveNewName;
        return look.Root;
    }

    /// <summary>A name's text field on <paramref name="look"/>'s panel, with the rule under it (red, shown after a refusal).</summary>
    public static (InputField field, Label rule) NameField(DialogLook look)
    {
        var fieldGo = new GameObject("NameField", look.Panel.Transform);
        var skin = fieldGo.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_INPUT;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 20f;
        skin.Rect.Size = new Vector2(FIELD_W, FIELD_H);
        fieldGo.Transform.LocalPosition = new Vector2(0f, 40f);
        var text = UiParts.AddLabel(fieldGo.Transform, "Text", 36f, Vector2.Zero, new Vector2(FIELD_W - 40f, FIELD_H));
        text.Outline = false;
        text.Color = TutorialLayer.CARD_TEXT;
        text.Text = "";
        var hint = UiParts.AddLabel(fieldGo.Transform, "Placeholder", 30f, Vector2.Zero, new Vector2(FIELD_W - 40f, FIELD_H), "EditNameHint");
        hint.Outline = false;
        hint.Color = new Color(0.45f, 0.55f, 0.6f);
        var field = fieldGo.AddComponent<InputField>();
        field.TargetGraphic = skin;
        field.PressedScale = 1f;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = FIELD_LIMIT;
        field.MinFontSize = 22f; // the longest name still fits the field
        var caret = new GameObject("Caret", fieldGo.Transform).AddComponent<Image>();
        caret.Rect.Size = new Vector2(CARET_W, CARET_H);
        caret.Color = TutorialLayer.CARD_TEXT;
        caret.RaycastTarget = false;
        field.Caret = caret;
        var rule = UiParts.AddLabel(look.Panel.Transform, "Rule", 26f, new Vector2(0f, -24f), new Vector2(NAME_W - 80f, 40f), "NameRequire");
        rule.Color = RULE_RED;
        return (field, rule);
    }

    static GameObject BuildSelectLanguage(Transform parent)
    {
        var look = DialogLook.Build(parent, "SelectLanguageDialog", "SelectLanguageTitle", LANG_W, LANG_H, withClose: false);
        var dialog = look.Attach<SelectLanguageDialog>();
        // the keys start on the language the game speaks now, so a first Enter keeps it
        var start = look.Root.AddComponent<FocusStart>();
        string speaking = Engine.Current.Services.Localization.Language;
        for (int i = 0; i < Utils.LANGUAGES.Length; i++)
        {
            string lang = Utils.LANGUAGES[i];
            float x = (i - 1) * LANG_STEP;
            var flag = SettingsDialogTemplate.FlagButton(look.Panel.Transform, lang, SpriteIds.Flag(i, true), () => dialog.SetLanguage(lang));
            flag.Rect.Size = new Vector2(SettingsDialogTemplate.FLAG_W * 1.6f, SettingsDialogTemplate.FLAG_H * 1.6f);
            flag.Transform.LocalPosition = new Vector2(x, 10f);
            if (lang == speaking) start.first = flag.GetComponent<Button>();
            // each name in its own language: the player finds theirs whatever the game speaks now
            UiParts.AddLabel(look.Panel.Transform, lang + "Name", 30f, new Vector2(x, -90f), new Vector2(LANG_STEP - 10f, 44f), "LanguageName" + i);
        }
        return look.Root;
    }
}
