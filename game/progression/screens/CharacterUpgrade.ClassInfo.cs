namespace CharacterStore;

public sealed partial class CharacterUpgrade
{
    /// <summary>
    /// A hero's health, attack and speed as numbers and as bars that grow to their share of the most any hero has.
    /// The power-up panel, the unlock reveal and the play box each show one.
    /// </summary>
    public sealed class ClassInfo
    {
        /// <summary>The stats at which a bar is full.</summary>
        public const float MostHealth = 9000f,
            MostAttack = 900f,
            MostSpeed = 500f;

        /// <summary>Seconds that a bar takes to grow to a new value.</summary>
        private const float FillSeconds = 0.4f;

        public float HP,
            Attack,
            Speed;

        public required Bar fillHPAnim,
            fillAttackAnim,
            fillSpeedAnim;

        public required Label HPText,
            AttackText,
            SpeedText;

        public void SetCurrentState(CharacterObject record)
        {
            HP = record.GetHealth();
            Attack = record.GetAttack();
            Speed = record.GetSpeedUI();
            HPText.Text = ((int)HP).ToString();
            AttackText.Text = ((int)Attack).ToString();
            SpeedText.Text = ((int)Speed).ToString();
            Fill(fillHPAnim, HP / MostHealth);
            Fill(fillAttackAnim, Attack / MostAttack);
            Fill(fillSpeedAnim, Speed / MostSpeed);
        }

        private static void Fill(Bar bar, float share)
        {
            share = Math.Clamp(share, 0f, 1f);
            if (!bar.Node.ActiveInScene)
            {
                bar.Value = share;
                return;
            }
            bar.Node.CancelTweens();
            bar.TweenTo(share, FillSeconds);
        }

        /// <summary>The three rows of a strip, each a well with the stat's icon, its bar and its number.</summary>
        public static ClassInfo Build(Widget column, float width, float rowHeight)
        {
            (string Name, Sprite Icon, Hue Hue)[] rows =
            [
                ("HEALTH", Icons.Heart, Hue.Red),
                ("DAMAGE", Icons.Sword, Hue.Orange),
                ("SPEED", Icons.Boot, Hue.Teal),
            ];
            var bars = new Bar[rows.Length];
            var texts = new Label[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                Widget row = column.Box(rows[i].Name).Sized(width, rowHeight);
                row.Well();
                float iconSide = rowHeight * 0.7f;
                row.Icon(rows[i].Icon, iconSide).At(Anchor.Left, 16f, 0f);
                float left = iconSide + 32f;
                float valueWidth = 140f;
                if (width >= 900f)
                {
                    row.Label(rows[i].Name, FontSizes.Small, null, TextAlign.Left)
                        .Sized(240f, 40f)
                        .At(Anchor.Left, left, 0f);
                    left += 260f;
                }
                bars[i] = row.Bar(rows[i].Hue)
                    .Sized(width - left - valueWidth - 36f, rowHeight * 0.46f)
                    .At(Anchor.Left, left, 0f);
                texts[i] = row.Label("", FontSizes.Body, Palette.Gold, TextAlign.Right)
                    .Sized(valueWidth, 50f)
                    .At(Anchor.Right, -18f, 0f);
            }
            return new ClassInfo
            {
                fillHPAnim = bars[0],
                fillAttackAnim = bars[1],
                fillSpeedAnim = bars[2],
                HPText = texts[0],
                AttackText = texts[1],
                SpeedText = texts[2],
            };
        }
    }
}
