/// <summary>Leads a new player through the game.</summary>
public partial class TutorPlayer
{
    public static TutorPlayer Instance => Stage.Current.Single(() => new TutorPlayer());

    public void FirstStartTutor() => GameController.Instance.LoadScene("City");

    public void StartTutorStash(ResourceRuntime? card) => GameController.Instance.LoadScene("City");

    public void StartTutorDisenchant(ResourceRuntime? card) => GameController.Instance.LoadScene("City");
}
