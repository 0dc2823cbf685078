/// <summary>A developer's scene: it logs in by itself, and shows the level-up popup and the battle effects on demand.</summary>
[Template("TestScene")]
public sealed partial class TestScene : BaseScene
{
    public List<Func<Node>?> BattleEffects = SampleEffects();
    public Node DamagePoint = null!;
    public List<ResourceStringData> LevelupRewards = [];

    /// <summary>The effect that was played last.</summary>
    public Node? go;

    /// <summary>The place of the current effect in <see cref="BattleEffects"/>.</summary>
    public int i;

    public void StartLogin()
    {
        // All three saved values are needed; if one is empty, the login popup opens and no request
        // is sent.
        if (SavedLogin.Email == "" || Stage.Preferences.GetString("playerId") == "" || SavedLogin.PassHash == "")
        {
            AskForLogin();
            return;
        }

        var login = DeviceIdentity.LoginFromSave();
        OpenPopup<PopupLoading>("PopupLoading", popup =>
        {
            popup.text.Text = "Logining in...";
            StartRoutine(IOManager.Instance.SendRequest<LoginResponse>("/api/Login", login, showLoader: true, callback: answer =>
            {
                // Closed before the answer is examined, so that the loading popup goes away on
                // failure too. Only a successful login asks for the player's data.
                popup.Close();
                if (answer.Succeeded)
                {
                    IOManager.Instance.SendNewRequest<PlayerStatusResponse>("ShowPlayerData.do", new SimpleData(), null);
                }
                else
                {
                    AskForLogin();
                }
            }));
        });
    }

    public void StartPopup()
    {
        LevelupRewards = [Sample("Fatigue bottle", "15"), Sample("Endurance bottle", "25")];
        OpenPopup<PopupWithSkills>("PopupWithSkills", popup =>
        {
            popup.ShowRewards(LevelupRewards);
            popup.CloseButton.Clicked.Add(popup.Close);
        });

        static ResourceStringData Sample(string type, string count) => new() { Name = type, Type = type, Count = count };
    }

    public void NextEffect() => Step(1);

    public void PreviousEffect() => Step(-1);

    public void Repeat()
    {
        // An index outside the list and an empty entry both give null, and then the effect already
        // playing is left alone.
        if (BattleEffects.ElementAtOrDefault(i) is { } template)
        {
            go?.Destroy();
            go = DamagePoint.Add(template());
            Log.Info(effectName.Text = go.NodeName ?? "");
        }
    }

    /// <summary>
    /// The order matters: the configuration is loaded before its getters are read, and these are in
    /// SceneData before LoadSceneData is called. Login waits for that routine's callback.
    /// </summary>
    protected override void OnStart()
    {
        Player.config.LoadGameConfigurationAtRuntime();
        SceneData.AddRange(Player.config.staticDataGetters);
        OpenPopup<PopupLoading>("popuploading", popup =>
        {
            popup.text.Text = "loading game configuration...";
            StartRoutine(LoadSceneData(_ =>
            {
                popup.Close();
                StartLogin();
            }));
        });
    }

    private void AskForLogin() => OpenPopup<PopupLogin>("PopupS/PopupLogin");

    /// <summary>
    /// Moves to the next filled entry in the given direction, wrapping at the ends, and plays it.
    /// </summary>
    private void Step(int by)
    {
        Log.Info($"{i}");
        // Counting the tries ends the search when all entries are null, with the index back where
        // it began. An empty list skips the loop, and with it a remainder by zero.
        for (var tries = 0; tries < BattleEffects.Count; tries++)
        {
            // Adding the count keeps the remainder from going negative: from 0 back by 1 among 4
            // gives 3.
            i = (i + by + BattleEffects.Count) % BattleEffects.Count;
            if (BattleEffects[i] != null)
            {
                break;
            }
        }

        Log.Info($"{i}");
        Repeat();
    }
}
