using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Contact;

/// <summary>
/// The feedback form over a veil: a note, a box for the message, the send button and a close cross, wired to
/// <see cref="ContactPanel"/>. It starts hidden.
/// </summary>
public static class ContactFormScreen
{
    /// <summary>The longest message, in characters: the most the box shows whole in the widest letters; the mail program takes any more.</summary>
    public const int MessageLimit = 240;

    const float Width = Metrics.PanelWidth, Height = 1080f, FieldHeight = 470f;
    const string Hint = "Type your message here…";
    const float Inner = Width - Metrics.PanelPadding * 2;

    public static SceneObject Build()
    {
        var input = Kit.TextInput("_bodyInput", Hint, Inner, FieldHeight, MessageLimit);
        input.Part<Text>("placeholder").Owner.Add(new LocalizedText { defaultText = Hint });
        var send = Kit.PrimaryButton("_sendButton", "SEND", () => { }).Localised();
        var close = Kit.CloseButton("_closeButton", () => { });

        var panel = Kit.Panel("contactForm", Width, Height,
            Kit.Label("Tell us what you think of Fandrel, or what went wrong.", Inner, 130, "contactNote").Localised().At(Anchor.Top, 0, -110),
            input.At(Anchor.Top, 0, -260),
            Kit.Label("Your mail app opens with your message for our support team.", Inner, 100, "contactHint", TypeSize.Caption, Palette.SilverShade)
                .Localised().At(Anchor.Top, 0, -750),
            send.At(Anchor.Bottom, 0, 56))
            .At(Anchor.Centre, 0, 60);
        var ribbon = Kit.Ribbon("CONTACT US").Localised();
        ribbon.Transform.SetParent(panel.Transform, false);
        ribbon.At(Anchor.Top, 0, 50);
        close.Transform.SetParent(panel.Transform, false);
        close.At(Anchor.TopRight, 20, 20);

        var o = Kit.PopUp("contactPanel", panel);
        o.Add(new ContactPanel
        {
            _bodyInput = input.Get<TextField>()!,
            _sendButton = send.Get<Button>()!,
            _closeButton = close.Get<Button>()!,
        });
        return o.Hidden();
    }
}
