// The popup stack. A popup that has begun to close counts as gone, though it is still fading out.
public abstract partial class BaseScene
{
    /// <summary>The popups that have been covered, oldest first. The newest joins only when the next one opens.</summary>
    public readonly List<Popup> existPopups = [];

    /// <summary>Openings that wait, unstarted, until no popup is on show.</summary>
    public readonly Queue<Routine> PopupQue = new();

    public bool isPopupOpeningNow;

    /// <summary>The popup on top.</summary>
    public Popup? currentPopup { get => field is { IsOpen: true } ? field : null; set; }

    /// <summary>
    /// Opens the popup "_Popups/" + <paramref name="name"/> over all others, a frame or more from now, and hands it to
    /// <paramref name="onOpened"/>. Nothing happens while another of its class is on show.
    /// </summary>
    public void OpenPopup<T>(string name, Action<T>? onOpened = null, bool darkenBackground = false) where T : Popup =>
        StartRoutine(OpenPopupAsync(name, onOpened));

    /// <summary>Opens a popup once those on show, and those queued before it, have closed.</summary>
    public void OpenPopupUsingQue<T>(string name, Action<T>? onOpened = null, bool darkenBackground = false) where T : Popup
    {
        if (isPopupOpeningNow || currentPopup != null || existPopups.Exists(popup => popup.IsOpen))
        {
            PopupQue.Enqueue(OpenPopupAsync(name, onOpened));
        }
        else
        {
            OpenPopup(name, onOpened);
        }
    }

    /// <summary>Opens the one-button popup with texts as they stand. Its button closes it and then runs <paramref name="next"/>.</summary>
    /// <param name="waitsItsTurn">
    /// Keeps a notice that must not be lost, such as a failed transfer's, until another one-button popup on show has closed;
    /// any other is dropped then.
    /// </param>
    public void ShowNotice(string message, string caption = "OK", Action? next = null, string title = "", bool waitsItsTurn = false) =>
        StartRoutine(OpenPopupAsync<PopupOneButton>("PopupOneButton", popup =>
        {
            popup.Show(message, caption);
            popup.Title.Text = title;
            popup.button.onClickEvent.Add(() => next?.Invoke());
        }, waitsItsTurn));

    /// <summary>
    /// Asks, by translation keys, before something is lost. The action names the popup and its red button, which closes the popup, so
    /// that it acts only once; the cross lets the player think better of it.
    /// </summary>
    public void ShowWarning(string action, string question, Action confirmed) => OpenPopup<PopupOneButton>("PopupOneButton", popup =>
    {
        var named = GameController.GetTranslate(action);
        popup.ExitButton.Active = true;
        popup.Show(GameController.GetTranslate(question), named);
        popup.Title.Text = named;
        popup.button.Retoned(Tone.Red);
        popup.button.onClickEvent.Add(confirmed);
    });

    /// <summary>Takes a closing popup off the stack and uncovers what lay under it.</summary>
    public void OnPopupClosed(Popup popup)
    {
        SetUsable(popup, false);
        existPopups.RemoveAll(other => !other.IsOpen || other.IsWithin(popup));
        Log.Info($"ON existPopups.Count = {existPopups.Count}  {existPopups.LastOrDefault()}");
        if (currentPopup != null)
        {
            FadeAway(popup, 0.2f);
            return;
        }

        currentPopup = existPopups.LastOrDefault();
        if (currentPopup is { } uncovered)
        {
            Log.Info("We have popups in Exist popup");
            SetUsable(uncovered, true);
            Fade(uncovered, 1, 0.4f);
            FadeAway(popup, 0.2f);
            return;
        }

        RestorePanel();
        FadeAway(popup, 0.3f).OnComplete(() => Log.Info("We close last popup"));
        if (!isPopupOpeningNow && PopupQue.TryDequeue(out var opening))
        {
            StartRoutine(opening);
        }
    }

    /// <summary>Makes the top popup, or without one the panel, usable again, and shows the canvas.</summary>
    public void PopupsForceRefresh()
    {
        existPopups.RemoveAll(popup => !popup.IsOpen);
        currentPopup ??= existPopups.LastOrDefault() ?? Canvas.Children.OfType<Popup>().LastOrDefault(popup => popup.IsOpen);
        if (currentPopup is { } top)
        {
            SetUsable(top, true);
            SetPanelUsable(false);
            if (!top.IsTweening)
            {
                top.FadeTo(1, 0.5f);
            }
        }
        else
        {
            RestorePanel();
        }

        Canvas.Active = true;
    }

    private static void SetUsable(Popup popup, bool usable) => popup.Interactable = popup.BlocksPointer = usable;

    private static Tween Fade(Node group, float alpha, float seconds)
    {
        group.KillTweens();
        return group.FadeTo(alpha, seconds);
    }

    // The scene destroys the popup, so that nothing which ends the popup's tweens can leave it behind. While it fades, the popup
    // is one bitmap made in the background from how it looked as it closed, instead of all its parts drawn over the scene's.
    private Tween FadeAway(Popup popup, float seconds)
    {
        popup.DrawnAsUsualUntilOne = popup.DrawnAsOne = true;
        return Sequence().Append(Fade(popup, 0, seconds)).Then(popup.Destroy);
    }

    private Routine OpenPopupAsync<T>(string name, Action<T>? onOpened, bool waitsItsTurn = false) where T : Popup
    {
        while (!Canvas.Active || isPopupOpeningNow)
        {
            yield return Wait.Frame;
        }

        isPopupOpeningNow = true;
        yield return Wait.Frame;
        T? popup;
        bool doubled;
        try
        {
            doubled = Stage.Root.FindAll<T>().Exists(shown => shown.IsOpen);
            popup = doubled ? null : Show<T>(name);
        }
        finally
        {
            isPopupOpeningNow = false;
        }

        if (popup != null)
        {
            onOpened?.Invoke(popup);
        }
        else if (doubled && waitsItsTurn)
        {
            // The queue opens it once the one on show, and any over it, have closed; should another of its class stand there by then, it waits again.
            PopupQue.Enqueue(OpenPopupAsync(name, onOpened, waitsItsTurn: true));
        }
    }

    private T Show<T>(string name) where T : Popup
    {
        var popup = (T)Stage.Templates.Make("_Popups/" + name);

        // A popup within a popup is covered and uncovered with its host.
        var shown = Canvas.FindAll<Popup>().Where(other => other.IsOpen && other.Parent!.FindAbove<Popup>() == null);
        existPopups.AddRange(shown.Except(existPopups).ToList());
        foreach (var covered in existPopups.Where(other => other.IsOpen))
        {
            SetUsable(covered, false);
            Fade(covered, 0, 0.5f);
        }

        Log.Info($"Showing the popup \"{name}\".");
        popup.parentScene = this;
        currentPopup = Canvas.Add(popup);
        popup.FadeTo(1, 0.3f);
        SetPanelUsable(false);
        Fade(panelCanvasGroup, 0.9f, 0.5f);
        return popup;
    }

    private void RestorePanel()
    {
        SetPanelUsable(true);
        Fade(panelCanvasGroup, 1, 0.2f);
    }
}
