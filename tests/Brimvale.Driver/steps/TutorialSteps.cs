namespace Brimvale.Testing;

/// <summary>Doing as the tutorials say.</summary>
public static class TutorialSteps
{
    extension(Driver game)
    {
        /// <summary>What the arrow points at, once there is one.</summary>
        public Node ArrowTarget => game.Find<TutorArrow>().Parent!;

        /// <summary>
        /// What is wrong with the arrows on show: one that points at what cannot be tapped, whose tip does not touch it, that stands
        /// partly off the screen, or that covers a text that can be read or another control that takes taps.
        /// </summary>
        public IEnumerable<string> ArrowFaults()
        {
            var screen = SKRect.Create(Stage.CanvasSize.X, Stage.CanvasSize.Y);
            foreach (var arrow in game.All<TutorArrow>().Where(arrow => arrow.Taken != null && arrow.WorldAlpha > 0.5f))
            {
                var (target, sweep) = (arrow.Parent!, arrow.Sweep);
                if (!game.CanTap(target))
                {
                    yield return $"the arrow points at {target}, which cannot be tapped";
                }

                var (tip, aimed) = (arrow.Tip, TutorArrow.TargetBounds(target));
                if (!SKRect.Inflate(aimed, 1, 1).Contains(tip.X, tip.Y))
                {
                    yield return $"the arrow's tip at {tip} does not touch {target} at {aimed}";
                }

                // A control counts where it can be seen: a panel or a popup may lie over it. The arrow lets the pointer through.
                var others = game.All<Node>().Where(node => TutorArrow.TakesTaps(node) && !node.IsWithin(target) && !target.IsWithin(node));
                foreach (var other in others.Where(game.IsVisible))
                {
                    var drawn = TutorArrow.TargetBounds(other);
                    var top = game.Stage.Input.NodeAt(new Vector2(drawn.MidX, drawn.MidY));
                    if (top != null && top.IsWithin(other) && SKRect.Intersect(drawn, sweep) is { Width: > 4, Height: > 4 })
                    {
                        yield return $"the arrow at {target} covers {other}";
                    }
                }

                if (!screen.Contains(sweep))
                {
                    yield return $"the arrow at {target} stands off the screen";
                }

                foreach (var label in game.VisibleLabels().Where(label => SKRect.Intersect(label.WorldTextBounds, sweep) is { Width: > 4, Height: > 4 }))
                {
                    yield return $"the arrow at {target} covers \"{label.PlainText}\"";
                }
            }
        }

        /// <summary>Taps what the arrow points at; in a list, that is its first entry.</summary>
        public Driver FollowArrow() => game.Tap(game.ArrowTarget.Walk().FirstOrDefault(node => node is Button) ?? game.ArrowTarget);

        /// <summary>Answers the popup on top as a player who wants to go on does. A fight is played to its result.</summary>
        public Driver AnswerPopup()
        {
            if (game.TopPopup is PopupVS)
            {
                return game.Tap("Fight").SitOutBattle();
            }

            string[] ways = ["Continue", "Tap to continue", "OK", "CloseButton"];
            return game.Until(() => ways.Any(game.CanTap), what: $"a way out of {game.TopPopup}").Tap(ways.First(game.CanTap));
        }

        /// <summary>Answers every popup but one that the arrow leads through.</summary>
        public Driver GetOn()
        {
            while (game.TopPopup is { } popup && popup.Find<TutorArrow>() == null)
            {
                game.AnswerPopup();
            }

            return game;
        }

        /// <summary>Follows the arrow until it points at Search or there is none left.</summary>
        /// <param name="atStep">Runs before each tap.</param>
        public Driver FollowTutorial(Action? atStep = null)
        {
            for (var taps = 0; game.GetOn().All<TutorArrow>().Count > 0 && game.SceneName != "SearchScene"; taps++)
            {
                atStep?.Invoke();
                _ = taps < 20 ? game.FollowArrow() : throw game.Failure("The tutorial goes round in circles");
            }

            return game;
        }

        /// <summary>Searches, and answers what each step brings, until something leads away from the location.</summary>
        public Driver SearchUntilLedAway()
        {
            for (var taps = 0; game.SceneName == "SearchScene"; taps++)
            {
                _ = taps < 100 ? game.Search().GetOn() : throw game.Failure("The search does not end");
            }

            return game;
        }
    }
}
