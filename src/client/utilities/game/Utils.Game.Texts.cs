using static Lanternmarch.Client.Const.TableDefine;
using Label = Lanternmarch.Engine.UI.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        /// <summary>
        /// A count as it fits a small label: in full up to 10000, then in whole thousands and above ten million in
        /// whole millions; in Chinese in ten-thousands (万) and above a hundred million in hundred-millions (亿), each
        /// to one decimal, cut rather than rounded, as a Chinese reader counts.
        /// </summary>
        public static string GetNumberK(long value) => GetNumberK(value, ClientEntry.Localization?.Language);

        public static string GetNumberK(long value, Language? language) =>
            language == Language.ChineseSimplified
                ? InTenThousands(value)
                : value switch
                {
                    <= 10_000 => $"{value}",
                    <= 10_000_000 => $"{value / 1000:N0}K",
                    _ => $"{value / 1_000_000:N0}M",
                };

        /// <summary>Above 10000, in ten-thousands or hundred-millions to one decimal, without a trailing zero.</summary>
        public static string InTenThousands(long value) =>
            value switch
            {
                <= 10_000 => $"{value}",
                < 100_000_000 => $"{value / 1000 / 10m}万",
                _ => $"{value / 10_000_000 / 10m}亿",
            };

        public static string GetCNPrice(double price) => price > 0 ? $"{WholePrice(price)}" : "0";

        public static string GetStrCNPrice(double price) => $"¥{GetCNPrice(price)}";

        /// <summary>
        /// A recharge total, counted in yuan as the server and the tables count it, in the currency that the store
        /// prices its goods in: whole yuan while it prices them in yuan or has not answered; otherwise what the store
        /// asks for goods of that many yuan, through the store's own price for such goods where it sells some.
        /// </summary>
        public static string GetRechargePrice(double yuan) => GetRechargeLeft(yuan, 0);

        /// <summary>
        /// What is left to pay of a recharge total, as <see cref="GetRechargePrice"/> writes it: the total less what
        /// has been paid, each as the store prices it, so that the part left and the part paid add up to the total.
        /// </summary>
        public static string GetRechargeLeft(double total, double paid)
        {
            var currency = ClientEntry.Global.StoreCurrency;
            if (currency is "" or DesktopStore.Yuan)
                return GetStrCNPrice(System.Math.Max(total - paid, 0));
            return System.Math.Max(InStore(total, currency) - InStore(paid, currency), 0).FormatCurrency(currency);
        }

        private static double InStore(double yuan, string currency) => yuan > 0 ? StorePriceOf(yuan, currency) : 0;

        private static double StorePriceOf(double yuan, string currency)
        {
            foreach (var goods in Table.Rows<DRShop>())
            {
                if (
                    System.Math.Abs(goods.Price - yuan) < 0.005
                    && ClientEntry.Global.googlePriceValue(GetPayID(goods)) is > 0 and var price
                )
                    return price;
            }
            return DesktopStore.PriceIn(currency, yuan);
        }

        /// <summary>The store's own price, in its currency, once the store has answered; else the table's.</summary>
        public static string GetGoodsPrice(DRShop? goods) =>
            goods == null ? ""
            : ClientEntry.Global.googlePrice(GetPayID(goods)) is { Length: > 0 } stored ? stored
            : $"¥{WholePrice(goods.Price)}";

        /// <summary>The product's id in this platform's store.</summary>
        public static string GetPayID(DRShop goods) => IsIOS ? goods.IOSId : goods.GoogleId;

        public static string GetCurrencyCode(DRShop? goods) =>
            goods == null ? "" : ClientEntry.Global.googleCurrencyCode(GetPayID(goods));

        public static string GetFightAttributeName(ActorFightAttribute attribute) =>
            attribute switch
            {
                ActorFightAttribute.ModuleHp => Text.GetLanguageText("MaxHp:"),
                ActorFightAttribute.ModuleAttack => Text.GetLanguageText("Ap:"),
                _ => Attributes.GetAttributeDesc((int)attribute),
            };

        public static string GetFragmentRankName(int rank) =>
            rank switch
            {
                5 or 6 => RichTextColor(Text.GetLanguageText(StringKey.Fargllerge_SFarg), "#FCA768"),
                4 => RichTextColor(Text.GetLanguageText(StringKey.FargMerge_AFarg), "#E386F9"),
                3 => RichTextColor(Text.GetLanguageText(StringKey.FargMerge_BFarg), "#85BFF7"),
                _ => "",
            };

        /// <summary>A hero's place in the line and talents, separated by slashes.</summary>
        public static void SetRoleProfDesc(Label? label, DRRole role)
        {
            var abilities = role.AbilityDesc.Select(key => Text.GetLanguageText(key));
            label.SetTextEx($"{Text.GetLanguageText(role.OrientationDesc)}/{string.Join('/', abilities)}");
        }

        /// <summary>The task followed by its progress in brackets.</summary>
        public static void SetTaskDesc(Label? label, DRTask task, long progress)
        {
            var goal = ShownGoal(task);
            var text = Text.GetLanguageText(task.Desc, task.Require);
            label.SetTextEx(task.Require > 0 ? $"{text} ({TaskCount(task, $"{long.Min(progress, goal)}")})" : text);
        }

        public static void SetTaskDesc(Label? description, Label? count, DRTask task, string progress)
        {
            description.SetText(task.Desc, task.Require);
            count.SetTextEx(task.Require > 0 ? TaskCount(task, progress) : "");
        }

        // A goal's kinds that count levels: the player's, a hero's and a piece of gear's.
        private static readonly HashSet<int> LevelGoals = [100, 101, 107];

        /// <summary>
        /// The progress over the goal; for a goal of levels marked as levels, since "level 2" beside a bare "1/2" reads
        /// as two and a half.
        /// </summary>
        public static string TaskCount(DRTask task, string progress) =>
            LevelGoals.Contains(task.MainType)
                ? Text.GetLanguageText("Task_LevelCount", progress, ShownGoal(task))
                : $"{progress}/{ShownGoal(task)}";

        private static int WholePrice(double price) => (int)MathF.Ceiling((float)price);

        // The requirement of a "clear this level" task is a level id, not a count.
        public static long ShownGoal(DRTask task) => task.MainType == Const.TaskCopyType ? 1 : task.Require;

        private static bool Accept(string? refusalKey)
        {
            if (refusalKey != null)
                UI.OpenUITips(refusalKey);
            return refusalKey == null;
        }
    }
}
