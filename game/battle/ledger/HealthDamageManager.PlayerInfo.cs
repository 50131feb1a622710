namespace Kettlebrawl.Battle;

public sealed partial class HealthDamageManager
{
    /// <summary>
    /// One fighter's record of the match, kept across a revive. Several lists, the fighter's target and the result rows
    /// share it, so a change through one is seen by all.
    /// </summary>
    public sealed class PlayerInfo
    {
        /// <summary>Below this squared distance a spawn position still counts as unset.</summary>
        private const float UnsetSquared = 1e-10f;

        public string playerName = "";
        public HeroType heroType;

        /// <summary>The name of a <see cref="WeaponType"/>.</summary>
        public string weapon = "";

        /// <summary>The fighter's id for this battle.</summary>
        public string pID = "";

        /// <summary>0 is the local player's side.</summary>
        public int teamID;

        /// <summary>The local player's account level; 0 for everyone else.</summary>
        public int playerLevel;

        public Health? health;
        public int killCount;
        public int deathCount;
        public bool isLocalPlayer;

        /// <summary>For the local player, the battle's pass coins once the result is booked.</summary>
        public int coin;

        public int gem;
        public int level;

        /// <summary>Cups: the set-up record's at the start, then with the battle's result, never below 0.</summary>
        public int score;

        public DateTime timeStart;

        /// <summary>Seconds from the start to the death.</summary>
        public float timePlay;

        /// <summary>Cups won or lost in this battle.</summary>
        public int resultScore;

        public System.Numerics.Vector3 spawnPosition;
        public bool isDead;

        /// <summary>Place in the standings, from 0.</summary>
        public int rank;

        public int power;

        /// <summary>Experience earned; the local player's only.</summary>
        public int exp;

        public float healNumber;
        public float damageNumber;
        public bool isWin;
        public bool isDraw;
        public ScoreData.InfoData? playerData;

        public void InitPlayer(Health h)
        {
            Target? target = h.current;
            target?.playerInfo = this;
            playerData = h.playerData;
            playerName = h.playerName;
            if (target is not null)
                (power, heroType, teamID) = (target.power, target.heroType, target.teamID);
            level = h.level;
            if (playerData is not null)
                score = playerData.score;
            if (new Vector2(spawnPosition.X, spawnPosition.Y).LengthSquared() < UnsetSquared)
                spawnPosition = new System.Numerics.Vector3(h.Node.Position, h.Node.Depth);
            if (string.IsNullOrEmpty(pID))
            {
                pID = Guid.NewGuid().ToString();
                timeStart = Clock.Now;
            }
            h.pID = pID;
            if (h.Node == Person.Player.LocalPlayerInstance)
            {
                isLocalPlayer = true;
                weapon = PlayerGlobalSettings.Instance.GetPlayerGun().ToString();
                playerLevel = PlayerGlobalSettings.Instance.level;
            }
            else
                weapon = (WeaponArmSC.instance.IfExists()?.GetBotGunType() ?? WeaponType.GrenadeLauncher).ToString();
            health = h;
        }

        public void SetDead()
        {
            isDead = true;
            gem = 0;
            timePlay = (float)(Clock.Now - timeStart).TotalSeconds;
        }

        public void SetScore(int s)
        {
            resultScore = s;
            score = Math.Max(score + s, 0);
            if (!isLocalPlayer)
                return;
            PlayerGlobalSettings.Instance.cupPoint = s;
            ScoreData.SetCharacterScore(s);
        }

        public int GetScore() => score;

        /// <summary>Books the local player's experience and pass coins of the battle.</summary>
        public void SetExp()
        {
            if (!isLocalPlayer)
                return;
            exp = ScoreData.GetGameExp(isWin, rank);
            coin = ScoreData.GetPassCoin(isWin, rank);
            PlayerGlobalSettings.Instance.getCoin += coin;
        }

        public int GetRankedValue() => gem + killCount;

        public void UpdatePower(int value) => power = value;

        public void UpdateHealNumber(float value) => healNumber += value;

        public void UpdateDamageAttack(float value) => damageNumber += value;
    }

    /// <summary>A fighter's line in the damage table.</summary>
    public struct DamageStruct
    {
        public float damageDealt;

        /// <summary>Whoever hit this fighter last; forgotten 5 s after that hit.</summary>
        public Target? lastPlayerHit;

        public Sequence? lastHitRoutine;

        /// <summary>Who dealt the latest booked hit, or none when it came from the map. The killer, if it kills.</summary>
        public Target? lastDealer;
    }
}
