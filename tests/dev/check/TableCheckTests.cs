/*
 * Proves that the table checks catch bad data by changing rows in memory and reading the messages
 * that follow. Damage runs the whole of TableCheck on the changed text and subtracts
 * ShippedFaults, so a test sees only what its change added. Damaged stops at the changed text, for
 * the tests of RowAssetCheck, which subtract nothing. Both take a function from file path to text
 * in place of the disk, so the shipped files are only read. The remaining tests feed added rows,
 * texts, source code or column marks to the checks.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

/// <summary>Each case damages a copy of the shipped tables and looks at the faults that this adds.</summary>
public sealed class TableCheckTests
{
    /// <summary>
    /// The messages that the untouched tables give, worked out once for all tests because a full
    /// check reads every table it needs. It is a baseline, so a fault already in the shipped tables
    /// does not fail the tests that subtract it.
    /// </summary>
    private static readonly IReadOnlyCollection<string> ShippedFaults = Check(File.ReadAllText);

    /// <summary>
    /// Each case gives the table, row id, column, new cell and part of the expected message. Most
    /// cells are wrong in one entry only: in "12;9999" the 12 passes and 9999 is reported. Some are
    /// well formed and wrong only in meaning, such as drop 100 with the nested drop "100_1", which
    /// holds itself and so runs in a circle. An entry left empty, as in "30,", is read as 0 and
    /// gives "Drop has no row 0".
    /// </summary>
    [Theory]
    [InlineData("Item", 1004000, "Value", "many", "\"many\" is no int")]
    [InlineData("Item", 1004000, "GetWay", "12;", "trailing")]
    [InlineData("Item", 1004000, "GetWay", "12;9999", "Function has no row 9999")]
    [InlineData("GachaSchedule", 20002, "GaranteeDesc", ";Pool_Chest_GuaranteeEpic", "too many adds an empty")]
    [InlineData("Skill", 10104, "Effect", "101041;;101043", "too many adds an empty")]
    [InlineData("Item", 1002001, "DropId", "", "needs its contents")]
    [InlineData("PlayerLevel", 2, "Award", "1004000,1;1004000,2", "the key 1004000 is repeated")]
    [InlineData("PlayerLevel", 2, "Award", "3999999,1", "Equipment has no row 3999999")]
    [InlineData("Role", 2000001, "AwakeId", "77", "RoleAwake has no row with the Group 77")]
    [InlineData("Role", 2000001, "MaxStar", "16", "RoleStarEffect has no star 16")]
    [InlineData("RoleStarEffect", 104, "SkillStage", "1;1;1;0", "give 1;1;1;1")]
    [InlineData("RoleAwake", 102, "Lv", "3", "must be 2")]
    [InlineData("RoleFusionUpgrade", 101, "Material", "3001101,2", "one piece of each kind")]
    [InlineData("RoleFusionUpgrade", 101, "Material", "3005301,1;3006101,1", "3005301 drops from no camp on a kill")]
    [InlineData("RoleResolve", 104, "Material", "1000220,9999", "than was paid")]
    [InlineData("EquipUpgrade", 2, "DemoteGold", "99999", "more than was paid")]
    [InlineData("EquipComposite", 5, "ReturnQuantity", "3", "more than was paid")]
    [InlineData("Equipment", 3001101, "FilterPart", "7", "is no slot")]
    [InlineData("Equipment", 3001101, "FilterPart", "0", "is no slot")]
    [InlineData("Equipment", 3001101, "Quality", "9", "is no quality")]
    [InlineData("RecruitCost", 2, "CostItem", "", "needs its price")]
    [InlineData("Function", 9, "Conditions", "4,10", "HeroLevel never holds")]
    [InlineData("Drop", 100, "RegularDrop", "1004000_5", "no id_count_weight")]
    [InlineData("Drop", 100, "NestedDrop", "100_1", "in a circle")]
    [InlineData(
        "Drop",
        101010,
        "RegularDrop",
        "1004000_19_100;1000201_1_5",
        "item 1000201 falls on a field but has no ResImg"
    )]
    [InlineData("Drop", 101010, "RegularDrop", "1004000_19_100;2000001_1_5", "only items and equipment can lie")]
    [InlineData(
        "Skill",
        11204,
        "Icon",
        "Icons/Skills/Rowan4",
        "Icons/Skills/Rowan4 is already the icon of skill 10104"
    )]
    [InlineData("Skill", 12002, "Data", "", "the CommonWeapon of the hero Puddle (2000020) names no skill file")]
    [InlineData("HeadIcon", 103, "Parameter", "4000009", "RoleSkin has no row 4000009")]
    [InlineData("HeadIcon", 104, "Desc", "", "the profile shows it as the way to unlock")]
    [InlineData("HeadIcon", 105, "UnlockCondition", "5", "never unlocks")]
    [InlineData("HeadIcon", 1, "UnlockCondition", "3", "no portrait is free")]
    [InlineData("Task", 60120, "Target", "999999", "WorldPoint has no row 999999")]
    [InlineData(
        "Task",
        60290,
        "Desc",
        "MainTask_Wood",
        "counts only what is done from its start, and reads as task 60130"
    )]
    [InlineData(
        "LoadingUI",
        12,
        "WorldPoint",
        "0;201000",
        "Loading_Tip12 names Curios, which opens at level 19, from gate 0"
    )]
    [InlineData("LoadingUI", 5, "WorldPoint", "0;201000", "Loading_Tip05 names Talents, which opens at level 3")]
    [InlineData("Guide", 104, "TriggerParam", "69999", "Task has no row 69999")]
    [InlineData("Guide", 104, "TriggerParam", "", "needs the id it waits for")]
    [InlineData("Patrol", 1, "SingleRandomReward1", "499999;6", "Drop has no row 499999")]
    [InlineData("GuildLv", 1, "Cost", "1005999;20", "Item has no row 1005999")]
    [InlineData("RechargeAward", 10001, "SpecialReward", "1,2000099", "Role has no row 2000099")]
    [InlineData("RechargeAward", 10001, "SpecialReward", "3,2000006", "neither 1 (a hero) nor 2")]
    [InlineData("LevelReward", 1001, "LevelRange", "20001;20003", "20001 is no level of the type 1")]
    [InlineData("Fund", 201, "Require", "299999", "WorldPoint has no row 299999")]
    [InlineData("Enemy", 1001, "GuideListId", "9999", "Enemy has no row 9999")]
    [InlineData("ActivityList", 9352, "RelatId", "499999", "Drop has no row 499999")]
    [InlineData("Role", 2000001, "GrowAttr", "1010,4;2099,90", "2099 is no attribute")]
    [InlineData("Equipment", 3001101, "BaseAttr", "7777,5", "7777 is no attribute")]
    [InlineData("Commodity", 10001052, "Unlock", "2,299999", "WorldPoint has no row 299999")]
    [InlineData("Commodity", 10001052, "Unlock", "9,1", "9 is no condition")]
    [InlineData("Privilege", 3601, "Param1", "10099", "GachaSchedule has no row 10099")]
    [InlineData("Privilege", 3401, "Param1", "1004999", "Item has no row 1004999")]
    [InlineData("LimitGift", 30001, "Param1", "999", "PlayerLevel has no row 999")]
    [InlineData("LimitGift", 30001, "TriggerType", "3", "is never offered")]
    [InlineData("Collection", 1, "MaxLv", "99", "cost group has only")]
    [InlineData("EffectFight", 900113, "EffectFightType", "2", "does nothing")]
    [InlineData("GachaSchedule", 40001, "Type", "2", "must be of type 6 or 8")]
    [InlineData("GachaSchedule", 40002, "BoxType", "1", "is no chest")]
    [InlineData("GachaSchedule", 10002, "Guarantee", "10,204;30,99999", "Drop has no row 99999")]
    [InlineData("GachaSchedule", 10002, "Guarantee", "10,204;30,", "Drop has no row 0")]
    [InlineData("GachaSchedule", 10002, "Guarantee", "10,204_205", "204_205 is no single drop")]
    [InlineData("GachaSchedule", 10002, "Guarantee", "0,204", "0 draws are never counted")]
    [InlineData("GachaSchedule", 40001, "SelectContent", "301002_402014", "301002_402014 is no preview_drop_draws")]
    [InlineData(
        "Level",
        30001,
        "FirstPassReward",
        "1000220,8;1008000,11;1009000,60;1004000,500;1005000,20",
        "has 5 rewards, and its page content/templates/UI/View/UIChallengeRushTower/UIChallengeRushTower.yaml shows 4"
    )]
    [InlineData("Level", 50001, "VictoryReward", "1004000,1;1006000,1;1007000,1;1005000,1", "Level.yaml shows 3")]
    public void ABadCellIsReportedAtItsPlace(string table, int id, string columnName, string cell, string cause)
    {
        // The "!" only quiets the compiler. A misspelt column in a case gives null here, and the
        // test then throws when Writing reads its Index.
        var column = Column.Find(TableCatalogue.RowType(table)!, columnName)!;

        var (line, faults) = Damage(table, id, Writing(column, cell));

        // The message must name the file, the line and the column, since that is how the cell is
        // found again. Place and cause are looked for in the same fault. Other faults are allowed,
        // because one bad cell can break several rules.
        var place = $"tables/{table}.txt:{line}: column {column.Index} ({columnName}): ";
        Assert.Contains(faults, fault => fault.Contains(place) && fault.Contains(cause));
    }

    [Fact]
    public void AStrippedRowIsOneFaultAndHidesNothing()
    {
        // Trimming the tabs at the end removes the empty last cells and leaves the row two cells
        // short.
        var (line, faults) = Damage("Item", 1004000, row => row.TrimEnd('\t'));

        // Being the only fault matters as much as its text. If the short row were dropped from the
        // table, cells elsewhere that name item 1004000 could be reported too and bury the real
        // cause.
        Assert.EndsWith(
            $"Item.txt:{line}: column 23 (Resolve): the row has 22 cells instead of 24",
            Assert.Single(faults)
        );
    }

    [Fact]
    public void ARepeatedIdNamesBothLines()
    {
        // The row is doubled inside one entry of the array, and joining the lines makes two of it.
        // The second copy therefore stands at line + 1, and the message must point there and name
        // the first.
        var (line, faults) = Damage("Const", 30, row => $"{row}\n{row}");

        Assert.EndsWith(
            $"Const.txt:{line + 1}: column 1 (Id): the id 30 is already used on line {line}",
            Assert.Single(faults)
        );
    }

    [Fact]
    public void TheHeaderShowsWhatTheMarksFollow()
    {
        var file = CheckedTables.FileOf(typeof(DRSkill));
        var lines = File.ReadAllLines(file);
        // The tabs on both sides make sure that a whole cell is replaced. If no cell matched, the
        // text would stay as shipped and the test would fail for want of a fault.
        lines[3] = lines[3].Replace("\tskill\t", "\ttemplate\t", StringComparison.Ordinal);

        var faults = Check(other => other == file ? string.Join('\n', lines) : File.ReadAllText(other))
            .Except(ShippedFaults);

        Assert.EndsWith(
            "Skill.txt:4: the header must match DRSkill: #\t\ttext\ttext\tpicture\tskill\tEffectFight\t\t\t\t\t\t\tBuff",
            Assert.Single(faults)
        );
    }

    [Fact]
    public void ADeletedRowBreaksItsRunOfIds()
    {
        // The row becomes an empty line instead of vanishing, so the rows below keep their line
        // numbers. Shipped faults there keep the same text and are still subtracted.
        var (_, faults) = Damage("Talent", 2, _ => "");

        // One gap breaks two rules: the ids must run on without a break, and the talents must come
        // in threes.
        Assert.Contains(faults, fault => fault.Contains("must be 2"));
        Assert.Contains(faults, fault => fault.Contains("threes"));
    }

    [Fact]
    public void AnOutfitThatNothingGivesIsReported()
    {
        // Harbour Watch is sold in the guild shop and nowhere else.
        var (_, faults) = Damage("Commodity", 15001101, _ => "");

        // A single fault also shows that the empty line left in Commodity is not reported. The
        // fault stands in Item, at the outfit that can no longer be had, and not in the table that
        // was changed.
        var fault = Assert.Single(faults);
        Assert.Contains("tables/Item.txt:", fault);
        Assert.Contains("no shop, reward or drop gives this outfit", fault);
    }

    /// <summary>
    /// Each case changes one goal in Task so that it no longer prepares the player for a later
    /// point. In the last, gate 200103 asks for 10 of item 1007000 and the goals now gather 5. The
    /// fault may stand in another table, so each case names its file.
    /// </summary>
    [Theory]
    // King's Common's goal set on another beacon.
    [InlineData(
        60225,
        "\t100004\t",
        "\t100003\t",
        "World.txt",
        "no main goal leads to the beacon 100004, which has a price"
    )]
    // The goal of Whisperwood's kills before the fog out of Mushroom Hollow, made a goal of Amber Dunes' kills.
    [InlineData(
        60345,
        "\t250\t1\t",
        "\t250\t2\t",
        "Task.txt",
        "the gate 201002 asks for 250 kills in chapter 1, and the goal before it leads to none"
    )]
    // The wood gathered in King's Common before its fog, which asks for 10, made 5.
    [InlineData(
        60235,
        "\t10\t1007000\t",
        "\t5\t1007000\t",
        "Task.txt",
        "the gate 200103 asks for 10 of 1007000, and the goals since the last spend gather 5"
    )]
    public void APointThatTheMainGoalsLeadPastIsReported(
        int goal,
        string cells,
        string changed,
        string file,
        string cause
    )
    {
        // The cells are given with their tabs, so 5 cannot match inside 15. If the shipped row no
        // longer holds these cells, nothing changes and Assert.Single fails, which tells that the
        // case must be brought up to date.
        var (_, faults) = Damage("Task", goal, row => row.Replace(cells, changed, StringComparison.Ordinal));

        var fault = Assert.Single(faults);
        Assert.Contains($"tables/{file}:", fault);
        Assert.Contains(cause, fault);
    }

    /// <summary>
    /// A hero, outfit or enemy needs rows in several tables. Each case deletes one of these and
    /// expects the fault at the figure's own row, with the row to add where the case quotes it. In
    /// 2000005_1_10 the parts are id, count and weight.
    /// </summary>
    [Theory]
    [InlineData(
        "HeadIcon",
        20,
        "Role.txt",
        "the hero Puddle has no HeadIcon row: add a portrait (Type 1, UnlockCondition 3, Parameter 2000020)"
    )]
    [InlineData("HeadIcon", 102, "RoleSkin.txt", "the outfit WrenCorsair has no HeadIcon row")]
    [InlineData("GuideList", 11001, "Enemy.txt", "the enemy kind 1001 has no handbook page: add a GuideList row 11001")]
    [InlineData("GuideList", 2020, "Role.txt", "column 1 (Id): has no handbook page: add a GuideList row of Type 2")]
    [InlineData("GuideList", 4002, "RoleSkin.txt", "column 1 (Id): has no handbook page")]
    [InlineData(
        "Drop",
        313,
        "Role.txt",
        "the hero Bram is missing from the drop 313, so nothing recruits it there: add 2000005_1_10"
    )]
    [InlineData("Drop", 1012003, "Role.txt", "the hero Bram is missing from the drop 1012003")]
    public void AFigureWithoutItsRowsIsReported(string table, int id, string file, string cause)
    {
        // The line that Damage returns is that of the deleted row. The fault stands in another
        // file, so the line is of no use here.
        var (_, faults) = Damage(table, id, _ => "");

        Assert.Contains(faults, fault => fault.Contains(file) && fault.Contains(cause));
    }

    /// <summary>
    /// Here the changed cell is valid in itself, but it was what kept another row in use. The fault
    /// belongs to the row left over, so each case names that row's file.
    /// </summary>
    [Theory]
    [InlineData("WorldPoint", 200102, "Drop", "", "Drop.txt", "nothing rolls this drop")]
    [InlineData(
        "Level",
        10001,
        "Waves",
        "1000102;1000103;1000104;1000105;1000106;1000107",
        "Waves.txt",
        "no level lists this wave"
    )]
    [InlineData("ActivityList", 9352, "RelatId", "0", "Drop.txt", "nothing rolls this drop")]
    [InlineData("GuildBoss", 1, "BossId", "0", "Enemy.txt", "no wave, point, level, boss or preview brings this enemy")]
    public void ARowThatNothingNamesIsReported(
        string table,
        int id,
        string columnName,
        string cell,
        string file,
        string cause
    )
    {
        var column = Column.Find(TableCatalogue.RowType(table)!, columnName)!;

        var (_, faults) = Damage(table, id, Writing(column, cell));

        Assert.Contains(faults, fault => fault.Contains(file) && fault.Contains(cause));
    }

    /// <summary>
    /// The folder depends on the point and the column: Trees is looked for in Entity/CollectRes and
    /// BeaconLits in ArtModel. An empty ChangeShape is a fault too, since the row has 1 shape and
    /// needs as many changed ones.
    /// </summary>
    [Theory]
    [InlineData(800001, "InitialShape", "Trees", "content/templates/Entity/CollectRes/Trees.yaml is missing")]
    [InlineData(100001, "ChangeShape", "BeaconLits", "content/templates/ArtModel/BeaconLits.yaml is missing")]
    [InlineData(100001, "ChangeShape", "", "needs a changed shape for each of the 1 shapes")]
    public void APointsShapeIsATemplateOfItsKind(int id, string columnName, string cell, string cause) =>
        AMissingAssetIsReportedAtItsRow("WorldPoint", id, columnName, cell, cause);

    /// <summary>
    /// The picture's name is the text key without its prefix, so Chapter_AmberDune leads to
    /// AmberDune.svg. A key without the prefix gives no picture name and is reported for that.
    /// </summary>
    [Theory]
    [InlineData(
        2,
        "Chapter_AmberDune",
        "content/art/Icons/Chapters/AmberDune.svg is missing: draw the chapter's emblem"
    )]
    [InlineData(2, "Dunes", "must begin with Chapter_")]
    public void AChaptersTabWearsTheEmblemOfItsName(int id, string cell, string cause) =>
        AMissingAssetIsReportedAtItsRow("WorldMap", id, "Name", cell, cause);

    /// <summary>
    /// Shared by the tests of assets named in a cell. It runs RowAssetCheck alone, without the
    /// rules of TableCheck.
    /// </summary>
    private static void AMissingAssetIsReportedAtItsRow(
        string table,
        int id,
        string columnName,
        string cell,
        string cause
    )
    {
        var column = Column.Find(TableCatalogue.RowType(table)!, columnName)!;
        var (line, textOf) = Damaged(table, id, Writing(column, cell));
        var faults = new Faults();

        // Faults found while reading the tables go to a collection of their own that is thrown
        // away, so only those of the asset check are counted. No baseline is subtracted, so the
        // shipped tables must have no missing asset.
        RowAssetCheck.Run(faults, new CheckedTables(new Faults(), textOf));

        Assert.StartsWith(
            $"content/tables/{table}.txt:{line}: column {column.Index} ({columnName}): {cause}",
            Assert.Single(faults.Messages),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void ASkillFileThatIsMissingNamesTheHeroThatPlaysIt()
    {
        // The row names only a skill file. The check has to go back from skill 12002 to the hero
        // who uses it, so that the message can say for whom the file is missing.
        var (line, textOf) = Damaged("Skill", 12002, row => row.Replace("Heroes/PuddleSkill", "Heroes/DrizzleSkill"));
        var faults = new Faults();

        RowAssetCheck.Run(faults, new CheckedTables(new Faults(), textOf));

        Assert.Equal(
            $"content/tables/Skill.txt:{line}: column 5 (Data): content/skills/Heroes/DrizzleSkill.yaml is missing: "
                + "add it for the hero Puddle (2000020), with the skill's stages",
            Assert.Single(faults.Messages)
        );
    }

    [Fact]
    public void BattleRowsThatWouldSilentlyDoNothingAreReported()
    {
        // Three new rows with few cells filled. Level 777 lists wave 777, so that wave is the
        // first of a level and its empty Time is a fault. Its RefreshTime of 0 and its empty Enemy
        // give two more, and the buff's EndType does not go with its Duration.
        var extraRows = new Dictionary<Type, string>
        {
            [typeof(DRLevel)] = Row<DRLevel>(("Id", "777"), ("Difficulty", "1"), ("Waves", "777")),
            [typeof(DRWaves)] = Row<DRWaves>(("Id", "777"), ("RefreshPoint", "1"), ("RefreshTime", "0")),
            [typeof(DRBuff)] = Row<DRBuff>(("Id", "777777"), ("Duration", "3"), ("EndType", "2")),
        }.ToDictionary(extra => CheckedTables.FileOf(extra.Key), extra => extra.Value);

        // The rows go straight after the end of the shipped text, so those files must end in a
        // line break. For a file without an added row the lookup gives null, and adding null
        // leaves the text as it is.
        var faults = Check(file => File.ReadAllText(file) + extraRows.GetValueOrDefault(file)).Except(ShippedFaults);

        string[] causes =
        [
            "(Time): a first wave",
            "(RefreshTime): 0 never",
            "(Enemy): has 0 entries",
            "(EndType): must",
        ];
        // The rows leave most cells empty and may break further rules, so only these four causes
        // are looked for.
        Assert.All(causes, cause => Assert.Contains(faults, fault => fault.Contains(cause)));
    }

    [Fact]
    public void TextsMustBeWholeUniqueAndPresent()
    {
        var faults = new Faults();
        const string Texts =
            "# Key\nItem_Gold\tGold\t金币\nCount\t{0} of {1:N0}\t{0}\nHalf\tOnly English\t\n"
            + "Hello\tHello!\t你好!\nHi\t{0}: hi!\t{0}：你好！OK!\nLater\tSee you\tSee you\nLevel\tLv. {0}\t{0}\nVip\tVIP {0}\tVIP {0}\n";

        // Both files are read in one call, because a key must be unique across them. Item_Gold in
        // b.tsv is reported at the second place, not the first.
        var keys = TextCheck.ReadKeys(faults, [("a.tsv", Texts), ("b.tsv", "Item_Gold\tCoin\t币")]);

        // Assert.Collection wants exactly these six faults in this order, so a fault on one of the
        // good lines would fail the test.
        Assert.Collection(
            faults.Messages,
            fault => Assert.Contains("a.tsv:3: the keys are not sorted", fault),
            fault => Assert.Contains("a.tsv:3: the two texts of Count have different placeholders", fault),
            fault => Assert.Contains("a.tsv:4: a line is", fault),
            fault => Assert.Contains("a.tsv:5: the Chinese text of Hello has a narrow \"!\"", fault),
            fault => Assert.Contains("a.tsv:7: the Chinese text of Later has no Chinese", fault),
            fault => Assert.Contains("b.tsv:1: the key Item_Gold is already in", fault)
        );
        // This adds to the same faults, so it has to come after the exact list above. The keys
        // hold Item_Gold but not Item_Wood, and only the latter may be reported as missing.
        TextCheck.CheckRows(faults, CheckedTables.Readable(), keys);
        Assert.Contains(faults.Messages, fault => fault.EndsWith("(Name): there is no text with the key Item_Wood"));
        Assert.DoesNotContain(faults.Messages, fault => fault.EndsWith("with the key Item_Gold"));
    }

    /// <summary>
    /// The first two forms name a constant by its member, which must be turned into its id; the
    /// last two carry the number itself.
    /// </summary>
    [Theory]
    [InlineData("Const.GetTableConst(consts.RoleMaxNum)", 1025)]
    [InlineData("Const.TableDefine.ConstType.ChatMaxLengh", 10401)]
    [InlineData("Const.GetTableFloatConst(1078)", 1078)]
    [InlineData("tables.Const(69)", 69)]
    public void ConstantsAreFoundInSource(string code, int id) =>
        Assert.Equal(id, ConstantCheck.IdOf(ConstantCheck.Use.Match(code)));

    [Fact]
    public void TheLoaderKnowsEveryPictureColumn()
    {
        var folders = LogicConfigComponent.ParseTableResource();

        // The columns are found by their marks, so a newly marked column is covered without a
        // change here. A table without pictures passes, since Assert.All accepts an empty list.
        foreach (var rowType in CheckedTables.RowTypes)
        {
            var pictures = Column.AllOf(rowType).Where(column => column.Marks.OfType<PictureAttribute>().Any());
            Assert.All(pictures, column => Assert.Equal("", folders[rowType.Name][column.Name]));
        }
    }

    /// <summary>
    /// Builds a row from the cells given and leaves the other columns empty: Array.Find returns a
    /// default pair whose Cell is null, which adds nothing after the tab. Each cell follows a tab,
    /// so the row begins with an empty cell, as in the files, and Id is column 1.
    /// </summary>
    private static string Row<T>(params (string Column, string Cell)[] cells) =>
        string.Concat(
            Column.AllOf(typeof(T)).Select(column => "\t" + Array.Find(cells, cell => cell.Column == column.Name).Cell)
        );

    // Writes the cell of one column anew.
    private static Func<string, string> Writing(Column column, string cell) =>
        row => string.Join('\t', row.Split('\t').Select((old, index) => index == column.Index ? cell : old));

    private static (int Line, List<string> Faults) Damage(string table, int id, Func<string, string> damage)
    {
        var (line, textOf) = Damaged(table, id, damage);
        // Whole messages are compared, line numbers included, so a change that shifts lines makes
        // the shipped faults below it look new. Except also drops repeated messages, so
        // Assert.Single counts different texts.
        return (line, [.. Check(textOf).Except(ShippedFaults)]);
    }

    /// <summary>The shipped tables with one row changed, and the line where it stands.</summary>
    private static (int Line, Func<string, string> TextOf) Damaged(string table, int id, Func<string, string> damage)
    {
        var damagedFile = CheckedTables.FileOf(TableCatalogue.RowType(table)!);
        var lines = File.ReadAllLines(damagedFile);
        // The tab at the start fits the empty first cell of each row, and the tab after the id
        // keeps 2 from matching 20. If no row has the id, the index is -1 and the next line
        // throws, so a case cannot pass on a row that is gone.
        var index = Array.FindIndex(lines, line => line.StartsWith($"\t{id}\t", StringComparison.Ordinal));
        lines[index] = damage(lines[index]);

        // Lines are counted from 1 and the array from 0. Only the changed file comes from memory,
        // and the others are read from disk when the check asks for them.
        return (index + 1, file => file == damagedFile ? string.Join('\n', lines) : File.ReadAllText(file));
    }

    /// <summary>
    /// Collects the faults in a new list on each call, so no run sees the faults of another.
    /// </summary>
    private static IReadOnlyCollection<string> Check(Func<string, string> textOf)
    {
        var faults = new Faults();
        TableCheck.Run(faults, textOf);
        return faults.Messages;
    }
}
