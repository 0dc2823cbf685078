public partial class PopupSettings
{
    /// <summary>
    /// Apart from the window's close action, the controls are built without behaviour; OnStart and
    /// PopulateAccountInfo supply values and handlers. The sign-up button is assembled from a
    /// separate icon and label because both change with the kind of account. The login status and
    /// version labels accept markup, as their texts contain line-break tags.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Settings", Close,
            Kit.Column(
                Kit.Well(Kit.Column(10,
                    Volume("Music", Kit.Slider().As(out musicSlider)),
                    Volume("Sounds", Kit.Slider().As(out soundSlider)),
                    Kit.Toggle("Card effects").As(out cardsAnimationToggle),
                    Kit.Toggle("Battle effects").As(out battleEffectsToggle)).Padding(20, 6)),
                Kit.Row(
                    Kit.SmallButton("Change name", tone: Tone.Blue).Width(540).As(out changeNameButton),
                    Kit.SmallButton("Change avatar", tone: Tone.Blue).Width(540).As(out changeAavtarButton)).Centered().Margin(0, 16),
                Kit.Divider(),
                Kit.Heading("Account"),
                Kit.Body().WithMarkup().As(out loginStatusText),
                Kit.Row(
                    Kit.Button(null, Tone.Green, Kit.Icon(64).As(out signUpIcon), Kit.Label("", Theme.SmallSize).As(out signUpButtonText))
                        .Width(540).As(out signUpButton),
                    Kit.Button(null, Tone.Ember, Kit.Label("Switch account", Theme.SmallSize)).Width(540).As(out loginButton))
                    .Centered().Margin(0, 16),
                Kit.Divider(),
                Kit.Row(
                    Kit.SmallButton("Facebook", tone: Tone.Slate).As(out facebookButton),
                    Kit.Caption().WithMarkup().As(out versionText),
                    Kit.SmallButton("VK", tone: Tone.Slate).As(out vkButton)).Centered()))
            .CloseAs(out closeButton);

    /// <summary>
    /// The fixed label width makes the music and sound sliders begin at the same place, whatever
    /// the length of the name.
    /// </summary>
    private static Row Volume(string name, Slider slider) => Kit.Row(Kit.Label(name).Left().Width(300), slider.Grow());
}
