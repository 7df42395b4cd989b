using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Screens.Contact;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Settings;

/// <summary>
/// The settings corner of the home screen: the gear button in the top left and, under it, the bar that unfolds
/// downwards with the sound, music and vibration switches and the privacy and contact buttons, wired to
/// <see cref="SettingsBar"/>. The bar starts folded.
/// </summary>
public static class SettingsBarScreen
{
    const float RowHeight = Metrics.IconSize + Metrics.Lip + 12f;
    const float BarWidth = 500f, BarPadding = 26f;
    const float SwitchSize = Metrics.IconSize;
    const float LabelWidth = BarWidth - SwitchSize - BarPadding * 2 - Metrics.Gap;

    /// <summary>The settings corner with the contact form of <see cref="ContactFormScreen"/> as its last layer.</summary>
    public static SceneObject Build() => Build(ContactFormScreen.Build());

    /// <summary>
    /// The settings corner whose contact button opens <paramref name="contactForm"/>; a form without a parent yet
    /// becomes the corner's last layer. Opening it lifts it over everything on its screen canvas.
    /// </summary>
    public static SceneObject Build(SceneObject contactForm)
    {
        SettingsBar? bar = null;
        void Do(Action<SettingsBar> act) { if (bar is not null) act(bar); }

        var sound = Row("btnSound", Icon.SoundOn, "SOUND", () => { });
        var music = Row("btnMusic", Icon.MusicOn, "MUSIC", () => { });
        var vibration = Row("btnVibration", Icon.VibrationOn, "VIBRATION", () => { });
        var privacy = Row("btnPrivacy", Icon.Privacy, "PRIVACY", () => Do(b => b.OnPrivacyButtonClicked()));
        var contact = Row("btnContact", Icon.Contact, "CONTACT", () => Do(b =>
        {
            OverEverything(contactForm);
            b.OnContactButtonClicked();
        }));
        SceneObject[] rows = [sound, music, vibration, privacy, contact];
        for (var i = 0; i < rows.Length; i++)
            rows[i].At(Anchor.Top, 0, -BarPadding - i * RowHeight);

        var barHeight = BarPadding * 2 + rows.Length * RowHeight - 12f;
        var panel = Kit.Panel("settingsBar", BarWidth, barHeight, rows)
            .At(Anchor.TopLeft, Metrics.Margin - 10, -(Metrics.Margin + Metrics.IconSize + Metrics.Lip + Metrics.Gap));
        panel.Transform.LocalScale = new Vector3(1, 0, 1);

        var gear = Kit.IconButton("btnSettings", Icon.Settings, () => Do(b => b.ToggleOpen()))
            .At(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin);

        var root = Kit.Overlay("settings", panel, gear);
        if (contactForm.Transform.Parent is null) root.Add(contactForm);

        bar = panel.Add(new SettingsBar
        {
            soundOn = Sprite(Icon.SoundOn),
            soundOff = Sprite(Icon.SoundOff),
            musicOn = Sprite(Icon.MusicOn),
            musicOff = Sprite(Icon.MusicOff),
            vibrationOn = Sprite(Icon.VibrationOn),
            vibrationOff = Sprite(Icon.VibrationOff),
            btnSound = sound.Part<Button>("btnSound"),
            imgSound = sound.Part<Image>("icon"),
            btnMusic = music.Part<Button>("btnMusic"),
            imgMusic = music.Part<Image>("icon"),
            btnVibration = vibration.Part<Button>("btnVibration"),
            imgVibration = vibration.Part<Image>("icon"),
            _contactPanel = contactForm,
        });
        return root;
    }

    /// <summary>Moves a pop-up to the top of its screen canvas, over whatever the screen placed after the settings corner.</summary>
    static void OverEverything(SceneObject popUp)
    {
        if (popUp.Transform.Parent?.Owner.GetInParent<Canvas>()?.RootCanvas is not { } canvas) return;
        if (popUp.Transform.Parent != canvas.Transform) popUp.Transform.SetParent(canvas.Transform, false);
        popUp.Transform.SetAsLastSibling();
    }

    static Sprite Sprite(Icon icon) => new(Icons.Texture(icon, (int)MathF.Ceiling(SwitchSize * 0.62f)));

    /// <summary>One line of the bar: a round switch and its name beside it.</summary>
    static SceneObject Row(string name, Icon icon, string label, Action onClick)
    {
        var button = Kit.IconButton(name, icon, onClick, size: SwitchSize).At(Anchor.Left);
        var caption = Kit.Display(name + "Label", label, TypeSize.Heading, Palette.TextOutline, LabelWidth).Localised()
            .At(Anchor.Right, 0, Metrics.Lip / 2);
        caption.Get<Text>()!.Alignment = TextAlignment.Left;
        return Kit.Group(name + "Row", BarWidth - BarPadding * 2, RowHeight - 12f, button, caption);
    }
}
