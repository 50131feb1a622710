namespace Kettlebrawl.Battle;

public sealed partial class Launcher
{
    /// <summary>One side of the versus screen of a duel: who fights there, once that is known.</summary>
    public sealed class AvatarIcon
    {
        /// <summary>Longest player name shown whole.</summary>
        private const int NameLength = 15;

        /// <summary>Pixels between a portrait and the edge of its disc.</summary>
        private const float PortraitInset = 22f;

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

        /// <summary>The side is still waiting for its fighter.</summary>
        public bool IsEmpty { get; private set; } = true;

        public void SetAvatarInfo(Sprite avatarImage, Sprite classImage, string heroName, string playerName)
        {
            avatar.Sprite = avatarImage;
            avatar.Inset(PortraitInset);
            classIcon.Sprite = classImage;
            classIcon.Node.Active = true;
            heroNameText.Text = heroName;
            playerNameText.Text = UtilitySC.ShortenPlayerName(playerName, NameLength);
            effect.Node.Active = true;
            if (IsEmpty)
                iconHolder.Pop(0.12f);
            IsEmpty = false;
        }
    }
}
