namespace Kettlebrawl.Battle;

public sealed partial class ScoreData
{
    /// <summary>How one fighter enters a battle. Health, attack and speed are a bot's; a player has its hero's.</summary>
    public sealed class InfoData
    {
        private const float BaseSpeed = 300f;
        private const float SpeedStep = 2f;

        /// <summary>Share of the drawn value that each power step adds.</summary>
        private const float HealthStep = 0.7f,
            AttackStep = 0.5f;

        /// <summary>Power steps by which a bot's health may lag behind its attack.</summary>
        private const int MostHealthLag = 4;

        private static readonly Draw BaseHealth = new(1122, 1787);
        private static readonly Draw BaseAttack = new(122, 147);

        public string playerName = "";
        public float health;

        /// <summary>The hero level shown as the fighter's rank.</summary>
        public int level;

        /// <summary>Cups, which choose the band of the cup tables.</summary>
        public int score;

        public int teamID;
        public int power;
        public float attack;
        public float speed;
        public HeroType hero;
        public ClassType type;
        public TargetType targetType;

        /// <summary>Draws a bot to match the player, in look <paramref name="index"/> of team <paramref name="id"/>.</summary>
        public InfoData InitData(bool isPlayerType, int index, int id)
        {
            playerName = instance.NameOf(id, index);
            level = GetBotRandomRank(Record.level);
            TakeLook(id, index);
            targetType = isPlayerType ? TargetType.Player : TargetType.Bot;
            teamID = isPlayerType ? PlayerTeam : id;
            score = GetBotRankScore(level);
            power = GetBotRandomPower(SelectedHero().power);
            DrawStats();
            return this;
        }

        public InfoData InitLocalPlayerData()
        {
            if (string.IsNullOrEmpty(Record.playerName))
                Record.playerName = AINamesGenerator.GetRandomName();
            playerName = Record.playerName;
            hero = Record.selectedType;
            CharacterObject owned = SelectedHero();
            (type, level, score, power) = (owned.type, owned.level, owned.score, owned.power);
            targetType = TargetType.Player;
            teamID = PlayerTeam;
            return this;
        }

        /// <summary>Draws a lone opponent that goes by its hero's name.</summary>
        public InfoData InitSingleBotData()
        {
            TakeLook(EnemyTeam, 0);
            playerName = hero.DisplayName();
            level = GetBotRandomRank(Record.level);
            power = GetBotRandomPower(level);
            score = GetBotRankScore(level);
            targetType = TargetType.Bot;
            return this;
        }

        private void TakeLook(int team, int index)
        {
            CharacterObject look = BotSkinManager.GetBotObject(team, index).currentBot;
            (hero, type) = (look.characterType, look.type);
        }

        private void DrawStats()
        {
            int baseHealth = BaseHealth.Next();
            int baseAttack = BaseAttack.Next();
            int healthPower = new Draw(Math.Max(power - MostHealthLag, 0), power - 1).Next();
            health = baseHealth + HealthStep * baseHealth * Math.Max(healthPower - 1, 0);
            attack = baseAttack + AttackStep * baseAttack * power;
            speed = BaseSpeed + SpeedStep * (power - 1);
        }
    }
}
