namespace Quillory.Game.Sdk;

/// <summary>
/// The panel of the publisher's other games: one picture button for each, a count-down from five, and then it goes by
/// itself. It closes at once when the list cannot be had or is empty.
/// </summary>
public sealed class SimpleWebviewPanel : Component
{
    private const float ClickableAfter = 0.2f;
    private const int CountFrom = 5;

    private bool isClickable;
    private bool isClicked;

    public required Node ItemContents { get; init; }
    public required Label CountDownText { get; init; }
    public required Node Window { get; init; }

    public Action? onCloseEvent { get; set; }

    public List<GViewButton> viewButtons { get; } = [];

    public static void Open(string url, Action onClose)
    {
        var holder = new Node("KXWebviewInformation");
        holder.KeepAcrossLoads();
        var panel = SimpleWebviewView.Build(holder);
        panel.onCloseEvent = onClose;
        panel.ShowWebview(url);
    }

    public void ShowWebview(string url)
    {
        viewButtons.Clear();
        ItemContents.DestroyChildren();
        if (!DeviceSide.HasNetwork)
        {
            CloseAtOnce();
            return;
        }
        KorvoAdAdc.HTTPReqJson(url, ShowList, _ => CloseAtOnce());
    }

    public void Close()
    {
        if (!isClickable || isClicked)
            return;
        isClicked = true;
        onCloseEvent?.Invoke();
        isClickable = false;
        Node.Destroy();
    }

    private void ShowList(string json)
    {
        SimpleWebview.WebAdInfo info;
        try
        {
            info = KorvoAdMsgParser.ParseJson(json);
        }
        catch (System.Text.Json.JsonException)
        {
            CloseAtOnce();
            return;
        }
        if (info.Items.Count == 0)
        {
            CloseAtOnce();
            return;
        }
        foreach (var item in info.Items)
            viewButtons.Add(GViewButtonView.Build(ItemContents, item));
        Window.Active = true;
        Run(CountDown());
    }

    private void CloseAtOnce()
    {
        isClickable = true;
        Close();
    }

    /// <summary>On real time: an advert's pause must not hold the panel up.</summary>
    private IEnumerable<Wait> CountDown()
    {
        yield return Wait.RealSeconds(ClickableAfter);
        isClickable = true;
        viewButtons.ForEach(button => button.IsClickable = true);
        for (var left = CountFrom; left >= 0; left--)
        {
            CountDownText.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }
        CountDownText.Text = "0";
        Close();
    }
}
