using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The feedback form: it hands the typed message to the label's support mail and stays open.</summary>
public sealed class ContactPanel : Behaviour
{
    const string Subject = "Fandrel Feedback";

    public required TextField _bodyInput { get; init; }
    public required Button _sendButton { get; init; }
    public required Button _closeButton { get; init; }

    protected override void OnCreate()
    {
        _sendButton.Clicked.Add(Send);
        _closeButton.Clicked.Add(Close);
    }

    void Send() => Pellora.ShowSupportView(Subject, _bodyInput.Value);

    void Close() => Owner.Hide();
}
