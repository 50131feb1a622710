namespace Kettlebrawl.Battle;

public sealed partial class Launcher
{
    /// <summary>One side of the versus screen of a duel: who fights there, once that is known.</summary>
    public sealed class AvatarIcon
    {
        /// <summary>Longest player name shown whole.</summary>
        public const int NameLength = 15;

        /// <summary>Pixels between a portrait, or the question mark of a side still waiting, and the edge of its disc.</summary>
        public const float PortraitInset = 22f;

        /// <inheritdoc cref="PortraitInset"/>
        private const float WaitingInset = 66f;

        public const string WaitingName = "SEARCHING...";

        /// <summary>The card that holds the side; it pops when the side is filled.</summary>
        public required Widget iconHolder;

        /// <summary>The rays behind a known fighter.</summary>
        public required Widget effect;

        /// <summary>The disc behind the avatar, in the colour of the fighter's hero.</summary>
        public required Image backing;

        public required Image avatar;
        public required Image classIcon;
        public required Label heroNameText;
        public required Label playerNameText;

        /// <summary>The faint heroes that flick by behind the question mark while the side waits.</summary>
        public Image? shuffle;

        /// <summary>Fades the name of a side still waiting out and in.</summary>
        public FadeInOut? waitingBlink;

        /// <summary>The side is still waiting for its fighter.</summary>
        public bool IsEmpty { get; private set; } = true;

        /// <summary>Waiting for a fighter: a question mark in place of a picture.</summary>
        public void Clear()
        {
            avatar.Sprite = Icons.Question;
            avatar.Inset(WaitingInset);
            classIcon.Node.Active = false;
            effect.Node.Active = false;
            heroNameText.Text = "???";
            playerNameText.Text = WaitingName;
            shuffle?.Node.Active = true;
            waitingBlink?.Enabled = true;
            IsEmpty = true;
        }

        public void SetAvatarInfo(Sprite avatarImage, Sprite classImage, string heroName, string playerName)
        {
            avatar.Sprite = avatarImage;
            avatar.Inset(PortraitInset);
            classIcon.Sprite = classImage;
            classIcon.Node.Active = true;
            heroNameText.Text = heroName;
            playerNameText.Text = UtilitySC.ShortenPlayerName(playerName, NameLength);
            effect.Node.Active = true;
            shuffle?.Node.Active = false;
            if (waitingBlink is { Enabled: true } blink)
            {
                blink.Enabled = false;
                playerNameText.Color = Color.White;
            }
            if (IsEmpty)
                iconHolder.Pop(0.12f);
            IsEmpty = false;
        }
    }
}
