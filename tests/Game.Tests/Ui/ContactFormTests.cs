/*
 * Checks the contact form, first on its own and then over the home screen. Opened and Type bring
 * the form up and fill it in, and pressing send leaves a mailto link among the support drafts,
 * which the tests take apart with Query. No mail is sent; the link itself is the result.
 */
using Fandrel.Content.Screens.Contact;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

public sealed class ContactFormTests
{
    static HomeCornerScene Opened()
    {
        var scene = new HomeCornerScene();
        scene.Bar.OnContactButtonClicked();
        scene.host.Step();
        return scene;
    }

    /// <summary>
    /// The tap comes first because it gives the field the focus that the typed text needs.
    /// </summary>
    static void Type(HomeCornerScene scene, string text)
    {
        Assert.True(scene.Tap("_bodyInput"));
        scene.host.Type(text);
        scene.host.Step();
    }

    /// <summary>
    /// Returns the text between "field=" and the next "&amp;", still percent-encoded: "body" in
    /// "?subject=A&amp;body=B" gives "B". The field must be present in the link.
    /// </summary>
    static string Query(string link, string field) =>
        link[(link.IndexOf(field + "=", StringComparison.Ordinal) + field.Length + 1)..].Split('&')[0];

    [Fact]
    public void Send_hands_the_typed_message_to_a_support_mail_and_the_form_stays_open()
    {
        using var scene = Opened();
        Type(scene, "The gate at level 3 took all my coins");
        Assert.True(scene.Tap("_sendButton"));

        var draft = Assert.Single(scene.Support.Drafts.Items);
        Assert.StartsWith("mailto:" + HomeCornerScene.SupportAddress + "?subject=Fandrel%20Feedback&body=", draft, StringComparison.Ordinal);
        Assert.StartsWith("The gate at level 3 took all my coins", Uri.UnescapeDataString(Query(draft, "body")), StringComparison.Ordinal);
        Assert.True(scene.ContactForm.ActiveInHierarchy);

        Assert.True(scene.Tap("_closeButton"));
        Assert.False(scene.ContactForm.ActiveSelf);
    }

    [Fact]
    public void A_typed_message_cannot_add_mail_fields_control_characters_or_length_to_the_draft()
    {
        using var scene = Opened();
        var hostile = "hi&cc=all@example.com&subject=x?bcc=b@example.com#\u0007\r\n" + new string('a', ContactFormScreen.MessageLimit * 2);
        Type(scene, hostile);
        // The text is more than twice the limit, so the field must have cut it to exactly the
        // limit.
        Assert.Equal(ContactFormScreen.MessageLimit, scene.ContactForm.GetInChildren<TextField>()!.Value.Length);
        Assert.True(scene.Tap("_sendButton"));

        var draft = Assert.Single(scene.Support.Drafts.Items);
        var fields = draft[(draft.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&').Select(f => f.Split('=')[0]);
        // Exactly two names remain after splitting at "&", so the ampersands in the message were
        // encoded and added no field.
        Assert.Equal(["subject", "body"], fields);
        Assert.DoesNotContain('#', draft);
        var body = Uri.UnescapeDataString(Query(draft, "body"));
        // The message keeps its punctuation once decoded, while the control character is gone and
        // the line break has become a single "\n".
        Assert.StartsWith("hi&cc=all@example.com&subject=x?bcc=b@example.com#\naaa", body, StringComparison.Ordinal);
        Assert.DoesNotContain('\u0007', body);
    }

    [Fact]
    public void On_the_home_screen_the_open_form_lies_over_everything_so_only_its_own_controls_can_be_pressed()
    {
        using var hub = new HubScene(level: 4);
        Assert.True(hub.WaitFor("btnSettings"));
        hub.host.Run(2);
        // More than three controls must be pressable beforehand, or finding just the form's three
        // later would prove nothing.
        Assert.True(hub.Pressable.Count > 3, string.Join(", ", hub.Pressable));
        Assert.True(hub.Tap("btnSettings"));
        hub.host.Run(0.3);
        Assert.True(hub.Tap("btnContact"));
        Assert.Equal(["_bodyInput", "_closeButton", "_sendButton"], hub.Pressable.Order());

        Assert.True(hub.Tap("_closeButton"));
        Assert.Contains("btnContact", hub.Pressable);
        Assert.True(hub.Tap("btnContact"));
        Assert.Equal(3, hub.Pressable.Count);
    }
}
