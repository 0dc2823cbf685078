/// <summary>Asks for a name: a new player's first, or another one for a character that exists.</summary>
[Template("_Popups/PopupPlayerName")]
public partial class PopupPlayerName : Popup
{
    public InputField PlayerName = null!;
    public Label AdditionalText = null!;
    public Button OkButton = null!;
    public Button CloseButton = null!;
    public Button paidChangeButton = null!;
    public Button SignUpButton = null!;
    public Button FacebookButton = null!;

    private IndicatingBar price = null!;

    /// <summary>Prepares it for a character that is yet to be made: OK hands an acceptable name to the opener.</summary>
    public void PopulateFirstName(Action<string> chosen)
    {
        OkButton.Clicked.Set(() =>
        {
            CloseButton.Active = false;
            if (NameIsAcceptable())
            {
                chosen(NameSigns.Normal(PlayerName.Text));
            }
        });
        SignUpButton.Clicked.Set(() => parentScene.OpenPopup<PopupSignup>("PopupSignup", signup =>
        {
            signup.signUpVariant = SignUpVariants.NewPlayer_to_NewAccount;
            Close();
        }));
        SignUpButton.Active = false;
    }

    /// <summary>Prepares it for a change that the server takes premium currency for.</summary>
    public void PopulatePaidChangeName()
    {
        AdditionalText.Text = "";
        OkButton.Active = SignUpButton.Active = false;
        paidChangeButton.Active = true;
        price.ProgressText?.Text = WireNumber.Text(Player.config.ChangeNamePrice);
        paidChangeButton.Interactable = Player.instance.AmountOf(Player.Gems) >= Player.config.ChangeNamePrice;
        paidChangeButton.Clicked.Set(ChangeName);
    }

    public void PopulateChangeName()
    {
        AdditionalText.Text = "";
        OkButton.Clicked.Set(ChangeName);
    }

    private bool NameIsAcceptable()
    {
        if (NameRule.ComplaintAbout(PlayerName.Text) is not { } complaint)
        {
            return true;
        }

        AdditionalText.Color = Theme.Bad;
        AdditionalText.Text = GameController.GetTranslate(complaint);
        return false;
    }

    private void ChangeName()
    {
        if (NameIsAcceptable())
        {
            StartRoutine(SendName());
        }
    }

    // The way out is gone only while the server decides: after a refusal or an unusable answer nobody must have to pay to leave.
    private Routine SendName()
    {
        CloseButton.Active = false;
        var (server, body) = (IOManager.Instance, new ChangeNameData { name = NameSigns.Normal(PlayerName.Text) });
        yield return server.StartRoutine(server.SendRequest<EmptyResponse>("/api/ChangePlayerName", body, TakeName, showLoader: true));
        CloseButton.Active = true;
    }

    private void TakeName(EmptyResponse answer)
    {
        if (!answer.Succeeded)
        {
            return;
        }

        if (answer.Player is { Name.Length: > 0 } block)
        {
            Player.instance.playerName = block.Name;
        }

        Close();
    }
}
