/// <summary>One spoken line: who says it, what they give, and a button that goes on.</summary>
[Template("_Popups/PopupDialog")]
public partial class PopupDialog : Popup
{
    private const string NoPicture = "noimage";

    // These words in a line steer the client; the player is not meant to read them.
    private static readonly string[] Markers = ["TutorStash", "TutorDust", "TutorDownload", "CheckBoss"];

    public Label AvaName = null!;
    public Image Avatar = null!;
    public Label Message = null!;
    public RewardList RewardContent = null!;
    public Node RewardZone = null!;
    public Button SinglButton = null!;

    /// <summary>Shows a message of the older answers, whose texts come in one language.</summary>
    public void PopulateWithInfo(Message messege)
    {
        RewardContent.Show(ResourceRuntime.ListOf(messege.Reward));
        Say(messege.Image, messege.Name, messege.Text);
    }

    public void PopulateWithInfo(DialogMessage messege)
    {
        RewardContent.ShowResources(messege.Rewards, framed: false);
        var line = Markers.Aggregate(messege.Text.Localised(), (text, marker) => text.Replace(marker, ""));
        Say(messege.Image, messege.Name.Localised(), line.Trim());
    }

    private void Say(string picture, string name, string text)
    {
        Avatar.Sprite = Stage.Resources.Sprite(GameController.graphics.speakersCollection + picture);
        Avatar.Active = halo.Active = picture != NoPicture;
        (AvaName.Text, Message.Text) = (name, text);
        namePlate.Active = name != "";
        RewardZone.Active = RewardContent.Children.Count > 0;
        SinglButton.Clicked.Add(Close);
    }
}
