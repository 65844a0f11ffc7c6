/*
 * Carries the arguments that an opener hands to a screen, as plain objects with public fields and
 * hardly any logic. The opener fills one in an object initialiser and passes it beside the prefab
 * path, as OfferAttempt does with UI.OpenUI. Members marked required must be set there or the code
 * does not compile; the rest fall back to null, zero, false, an empty text or an empty list. A
 * reader therefore has to check nullable callbacks and rows before use, and cannot tell an omitted
 * number from a zero given on purpose.
 */
using proto.level;
using proto.map;
using proto.shop;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>
    /// What screens are opened with, each record named after its screen. Where a record has a "language" flag, it
    /// says that the texts are localisation keys.
    /// </summary>
    public static class UIParameter
    {
        public sealed class DynamicAttribute
        {
            /// <summary>
            /// The compiler insists on the hero, while SystemId silently stays 0 when left out.
            /// </summary>
            public required HeroCardModel Hero;
            public int SystemId;
        }

        public sealed class RisingStar
        {
            public string HeroId = "";
            /// <summary>
            /// Starts as an empty dictionary belonging to this instance, so entries can be added
            /// without a null check.
            /// </summary>
            public Dictionary<int, float> Attribute = [];
        }

        public sealed class UIAccountLogin
        {
            /// <summary>
            /// Null unless the opener sets it, so it has to be invoked with a null check; the
            /// chosen LoginType is its one argument.
            /// </summary>
            public Action<LoginType>? _callBack;
        }

        public sealed class UIActivityCumuRecharge
        {
            public required DRActivityList actTable;
        }

        public sealed class UIActivityGachaResult
        {
            public required RspGacha RspGacha;
            /// <summary>
            /// Is 0, not 1, when the opener leaves it out.
            /// </summary>
            public int multip;
        }

        public sealed class UIActivityGiftBag
        {
            public required DRActivityList actTable;
            public Action? UpdatePage;
        }

        public sealed class UIActivityPop
        {
            /// <summary>
            /// Not required, so an omitted value becomes the enum's zero member and looks like a
            /// deliberate choice.
            /// </summary>
            public ActivityType actType;
        }

        public sealed class UIActivityShop
        {
            public required DRActivityList actTable;
        }

        public sealed class UIActivitySignIn
        {
            public required DRActivityList actTable;
        }

        public sealed class UIActivityTask
        {
            public required DRActivityList actTable;
        }

        public sealed class UIActivityWeeklyPass
        {
            public required DRPrivilegeCard PrivilegeCard;
            /// <summary>
            /// May be null here, whereas the records that mark their activity row as required can
            /// count on one being set.
            /// </summary>
            public DRActivityList? actTable;
        }

        public sealed class UIAdventureLevel
        {
            public required AdventureLevelData advData;
        }

        /// <summary>
        /// Has no body because the screen takes no arguments; an instance tells the screen nothing
        /// beyond its type.
        /// </summary>
        public sealed class UIAdventureSociety;

        public sealed class UIArtifact;

        public sealed class UIArtifactStory
        {
            public required DRArtifactSp table;
        }

        public sealed class UIAward
        {
            /// <summary>
            /// Empty rather than null by default, so it can be looped over at once. A list assigned
            /// by the opener is held by reference, and later changes to it show here too.
            /// </summary>
            public List<DropInfo> itemlist = [];
            public bool IsMedal;
            public Action? callBackEvent;

            /// <summary>Words of what a store's cap kept out of these rewards, shown under them; empty for none.</summary>
            public string keptOut = "";
        }

        public sealed class UIAwardAnimation
        {
            public List<ResFlyAnimData> itemlist = [];
            public bool IsMedal;
        }

        public sealed class UIBlackMarket;

        public sealed class UIBoxPrivilege
        {
            public int Type;
        }

        public sealed class UIBuffInfo
        {
            public Action? closeEvent;
        }

        public sealed class UICampPointRecruit;

        public sealed class UIChallengeRewardList
        {
            public Level.LevelType levelType;
            /// <summary>
            /// Cannot say "none": left out, it holds the same zero value as an omitted levelType.
            /// </summary>
            public Level.LevelType levelTypeEx;
        }

        public sealed class UICheckCollectionSuitInfo
        {
            public required DRCollectionMatched table;
        }

        public sealed class UICollection;

        public sealed class UICollectionResolve;

        public sealed class UICommonInfo
        {
            /// <summary>
            /// This and the item row are optional, so each needs its own null check; infolist is at
            /// least empty unless null is forced in.
            /// </summary>
            public Transform? item;
            public DRItem? itemtable;
            public InfoType type;
            public List<DropInfo> infolist = [];
        }

        public sealed class UIContinueRecharge;

        public sealed class UIDialogue
        {
            public int dialogID;
            /// <summary>
            /// Takes no arguments, so a handler that serves several dialogues must capture the id
            /// itself, unlike LineEvent, which is given the row.
            /// </summary>
            public Action? CompleteDialogEvent;

            /// <summary>Told the row of each line as it begins.</summary>
            public Action<int>? LineEvent;
        }

        public sealed class UIFestivalActivity
        {
            public ActivitySubType type;
        }

        public sealed class UIFiltterHero
        {
            /// <summary>
            /// Hands over a list of strings, the same shape as Selects, so one answer can be fed
            /// back in as the next opening's Selects.
            /// </summary>
            public Action<List<string>>? callback;
            public List<HeroCardModel> CardList = [];
            public int Count;
            public string RoleId = "";
            public List<string> Selects = [];
        }

        public sealed class UIFirstKillReward
        {
            public required WorldPointAccessRes accessRes;
        }

        public sealed class UIGachaCultivate
        {
            public required DRActivityList table;
            public Action? UpdatePage;
        }

        public sealed class UIGachaRecruitResult
        {
            /// <summary>
            /// Shares its name with its element type. In expressions inside this class the name
            /// means the list; where a type is expected it still means the type.
            /// </summary>
            public List<GachaResUnit> GachaResUnit = [];
            public int SRtype;
            public int poolId;
            public Action? CallBackEvent;

            /// <summary>The pool whose draw this reveals, told once the reveal has shown it; 0 for none.</summary>
            public int drawnFrom;
        }

        public sealed class UIGachaRecruitSpecialPower
        {
            public required DRPrivilegeCard PrivilegeCard;
            public DRActivityList? actTable;
        }

        public sealed class UIGachaTimesAward
        {
            public required GachaUnit gacha;
            public required DRActivityList actTable;
            public Action? UpdagePage;
        }

        public sealed class UIGiftList;

        public sealed class UIGoldShop
        {
            public int storeId;
        }

        public sealed class UIGuide
        {
            /// <summary>
            /// Stays 0 when omitted; both transforms and the event below may be null independently
            /// of it and of one another.
            /// </summary>
            public int id;
            public RectTransform? target;
            public Transform? sceneTF;
            public Action? OpenCompleteEvent;
        }

        public sealed class UIHandbook;

        public sealed class UIHeroCardDevelop
        {
            public required DRRole roleTable;
        }

        public sealed class UIHeroDetail
        {
            /// <summary>
            /// Neither id is enforced by the compiler, so an opener that forgets one passes 0.
            /// </summary>
            public int RoleId;
            public int SkinId;
        }

        public sealed class UIHeroRecordUpStar
        {
            public required DRHeroRecord table;
            public int curLevel;
        }

        public sealed class UIMapTreasureChest
        {
            public required DRWorldPoint worldPoint;
            public bool BossDrop;
            /// <summary>
            /// Set separately from BossDrop and with no link between the two, so test this for null
            /// rather than inferring it from the flag.
            /// </summary>
            public BossTreasureChest? chest;
        }

        public sealed class UIMarquee
        {
            public MarqueeType Type;
            public int MonsterType;
        }

        public sealed class UIMessageBox
        {
            public Action? OnOkEvent;
            public Action? OnCancelEvent;
            /// <summary>
            /// The four texts default to empty, not null, so their lengths can be read without a
            /// check.
            /// </summary>
            public string title = "";
            public string content = "";
            public string okLabel = "";
            public string cancelLabel = "";
            /// <summary>
            /// A single flag for the whole box: a localisation key and a finished text cannot be
            /// marked apart within one record, so the opener must bring all of them to the same
            /// kind first.
            /// </summary>
            public bool language;
            public bool onlyOK;
            public bool isAds;

            /// <summary>Closes only by its buttons or the back key: a tap beside it, which may have been meant for what
            /// stood there a moment before it came, leaves it up.</summary>
            public bool steady;
            public int ItemId;
            public int ItemCount;
            public string NotShowTodayDesc = "";
            public MessageBoxNotShowTodayLoigic Logic;
        }

        public sealed class UIMonthCardTips
        {
            public Action? _callBack;
            public bool IsMonthCard;
            public DRPrivilegeCard? table;
        }

        public sealed class UIMsgBoxBuyOrAD
        {
            /// <summary>
            /// OfferAttempt copies these five numbers when it is called, so a box that stays open
            /// does not follow later changes to the counts. With MaxAdTimes 3 and adverts false,
            /// ADMaxTimes becomes 0 while ADTimes is still copied as it stands.
            /// </summary>
            public int DiamondCost;
            public int DiamondTimes;
            public int DiamondMaxTimes;
            public int ADTimes;
            public int ADMaxTimes;
            /// <summary>
            /// OfferAttempt sets neither this nor Desc, so both are empty in the boxes it opens.
            /// </summary>
            public string Title = "";
            public string Desc = "";
            public Action<BuyType>? OnClickEvent;

            /// <summary>
            /// Offers one more attempt at a level type for diamonds or, where <paramref name="adverts"/>, an advert,
            /// with the counts of the moment.
            /// </summary>
            public static void OfferAttempt(
                ChallengeLevelType.LevelTypeTimes times,
                Action<BuyType> answer,
                bool adverts = true
            ) =>
                UI.OpenUI(
                    Const.Path.PrefabUI.UIMsgBoxBuyOrAD,
                    new UIMsgBoxBuyOrAD
                    {
                        DiamondCost = times.BuyCost,
                        DiamondTimes = times.BuyTimes,
                        DiamondMaxTimes = times.MaxBuyTimes,
                        ADTimes = times.AdTimes,
                        ADMaxTimes = adverts ? times.MaxAdTimes : 0,
                        OnClickEvent = answer,
                    }
                );

            /// <summary>
            /// Passed to OnClickEvent to say how the player answered.
            /// </summary>
            public enum BuyType
            {
                /// <summary>
                /// Stands first so that it is 0: a default BuyType then means no payment. A member
                /// inserted above it would turn the default into a real choice.
                /// </summary>
                None,
                Diamond,
                AD,
            }
        }

        public sealed class UINewActivity
        {
            public ActivitySubType type;
            /// <summary>
            /// Defaults to Gacha by name, so an opener that sets just type still gets a definite
            /// activity type; type itself falls back to its enum's zero member.
            /// </summary>
            public ActivityType actType = ActivityType.Gacha;
        }

        public sealed class UINewFuncUnlock
        {
            public required DRFunction function;
            /// <summary>
            /// Returns a bool, unlike the other callbacks here, which return nothing. Invoked with
            /// ?. it yields a bool?, so the caller must decide what an absent callback counts as.
            /// </summary>
            public Func<bool>? callBack;
        }

        public sealed class UIOneKeySweeping
        {
            public int levelID;
            /// <summary>
            /// The same type that OfferAttempt reads its counts from. It is held by reference if it
            /// is a class, whereas levelID is a plain number that stays 0 when omitted.
            /// </summary>
            public required ChallengeLevelType.LevelTypeTimes TimesData;
        }

        public sealed class UIPlayerLevelUp
        {
            public Action? _callBack;
            public bool checkOpenFunc;
        }

        public sealed class UIProficiency
        {
            /// <summary>
            /// The parts have no names, so they are read as Item1 and Item2. Left out, the tuple is
            /// (null, 0): its text is null although the type does not say so.
            /// </summary>
            public (string, int) args;
            public bool isChapter;
            /// <summary>
            /// Independent of isChapter as far as this record goes; it is 0 when only the flag is
            /// set.
            /// </summary>
            public int chapterId;
            public Action? CallBackEvent;
        }

        public sealed class UIPromotionSuccess;

        public sealed class UIPubRecruitPreview
        {
            public int DropId;
            public int Type;
        }

        public sealed class UIPubRecruitRefresh
        {
            public Action? UpdatePage;
        }

        public sealed class UIPurchaseSeaon
        {
            /// <summary>
            /// May be null, while the two lists below start empty, so a missing schedule needs a
            /// check that the lists do not.
            /// </summary>
            public DRSeasonSchedule? SeasonSchedule;
            public Action? callBack;
            public List<DRSeasonReward> curSeaonList = [];
            public List<DRFund> fundList = [];
            public bool isFund;
        }

        public sealed class UIRecruit;

        public sealed class UIRefillSkip
        {
            /// <summary>
            /// The signature does not name its three numbers, so opener and screen must agree on
            /// their order; a swap would still compile.
            /// </summary>
            public Action<int, int, int>? Skip;
            public Action? _CallBack;
        }

        public sealed class UIRivalPlayerInfo
        {
            public required ArenaQueryInfoRes QueryData;
        }

        public sealed class UIRollingAnnouncement
        {
            public string content = "";
        }

        public sealed class UIShopBuyConfirm
        {
            public BuyConfirmType buyType;
            public int id;
            public int buyCount;
            /// <summary>
            /// Receives two unnamed numbers, so swapping them compiles without a warning.
            /// </summary>
            public Action<int, int>? BuyEvent;
            public int price;
        }

        public sealed class UISkillDemo
        {
            /// <summary>
            /// All three ids are optional to the compiler and read 0 when not given.
            /// </summary>
            public int heroID;
            public int SkinID;
            public int ArtifactID;
        }

        public sealed class UIStarCall
        {
            public required DRActivityList actTable;
        }

        public sealed class UITanlentUnlock
        {
            public int talentId;
            /// <summary>
            /// Left out, it is (0, 0), which cannot be told from a position given at the origin.
            /// </summary>
            public Vector2 pos;
            public bool IsSpecial;
            public string Desc = "";
            public Action? OnClickEvent;
        }

        public sealed class UITask;

        public sealed class UITavern;

        public sealed class UITips
        {
            public string content = "";
            /// <summary>
            /// Off by default, so content counts as finished text unless the opener says it is a
            /// key.
            /// </summary>
            public bool language;

            /// <summary>A window that the tip rests clear of, or none.</summary>
            public RectTransform? clearOf;
        }
    }
}
