/*
 * Holds the wording as fixed English and Chinese pairs, built once by static initialisers, so
 * there is no order of calls to keep. Callers pass a whole pair on, and GameText.In picks the
 * side: Chinese for the Chinese language, English for any other value. The constructor demands
 * both strings, so a missing translation does not compile, but two swapped strings do and would
 * show the wrong language. The two array entries depend on the order of their elements, and one
 * English text comes from PrivacyTextLayout instead of being written here.
 */
namespace CandyWorks.Game;

/// <summary>
/// Every text the game's screens show, in English and Chinese. A screen puts one on a text with
/// <see cref="LocalisedText.Localised"/>, so it follows the language choice.
/// </summary>
public static class GameTexts
{
    // Loading screens and the ad layer's notices.
    public static readonly GameText Loading = new("Loading...", "加载中...");
    /// <summary>
    /// The \n belongs to the text and sits between the same two sentences in both languages, so
    /// both versions take two lines; keep it in both when rewording.
    /// </summary>
    public static readonly GameText NoVideo = new("No video right now.\nPlease try again later!", "暂时没有视频。\n请稍后再试！");
    public static readonly GameText Advertisement = new("Advertisement", "广告");

    // The language choice on the title.
    public static readonly GameText Language = new("Language", "语言");

    // The candy shop's panel, buttons and views.
    public static readonly GameText Level = new("Level", "等级");
    public static readonly GameText Goal = new("Goal", "目标");
    public static readonly GameText StockReady = new("Stock ready!", "备货完毕！");
    public static readonly GameText OpenShop = new("Open the shop", "开店营业");
    public static readonly GameText LevelUp = new("Level up! Tap to go on", "升级啦！点一下继续");
    /// <summary>
    /// Close to TryAgain below, but this one tells the player to tap, so it only fits where a tap
    /// moves the game on. TryAgain is a spoken story line without that instruction.
    /// </summary>
    public static readonly GameText Fail = new("Oh no! Tap to try again", "哎呀！点一下再试一次");

    // The candy shop's stories.
    public static readonly GameText Welcome = new("Welcome to your very own candy shop!", "欢迎来到你自己的糖果店！");
    public static readonly GameText CustomersCome = new("Customers will come to buy the candies you make.", "顾客们会来买你做的糖果。");
    public static readonly GameText NewDay = new("A new day at the candy shop!", "糖果店新的一天开始啦！");
    /// <summary>
    /// States the rule that ShelfFull later reports as met: stock every candy first, then open.
    /// Reword the two together so that they still agree.
    /// </summary>
    public static readonly GameText StockFirst = new("Every candy on the shelf needs to be in stock before we open.", "开店前，货架上的每种糖果都要备好货。");
    public static readonly GameText ShelfFull = new("The shelf is full. Let's open the shop!", "货架满啦，我们开店吧！");
    public static readonly GameText MakeMore = new("Tap a candy button to go and make more of it.", "点一下糖果按钮，去多做一些吧。");
    public static readonly GameText WrongCandy = new("Hmm, that is not the candy I wanted...", "嗯，这不是我想要的糖果……");
    /// <summary>
    /// Same sentence as WrongCandy with only the noun changed, in both languages; a change to one
    /// usually belongs in the other too.
    /// </summary>
    public static readonly GameText WrongPack = new("Hmm, that is not the pack I wanted...", "嗯，这不是我想要的包装……");
    public static readonly GameText ShopGrows = new("Great job! The shop is growing.", "干得好！糖果店越来越大了。");
    public static readonly GameText NewCandies = new("Look, there are new candies for the shelf!", "看，货架上有新糖果了！");
    public static readonly GameText TryAgain = new("Oh no! Let's try that again.", "哎呀！我们再试一次吧。");
    public static readonly GameText ServeQuickly = new("Make more candies, and serve the customers quickly.", "多做些糖果，快点招待顾客吧。");
    public static readonly GameText SeeYou = new("See you tomorrow!", "明天见！");
    public static readonly GameText DragCandy = new("Drag the candy the customer wants into the gift box.", "把顾客想要的糖果拖进礼盒。");
    /// <summary>
    /// Opens with "Then" because it continues DragCandy. The two texts give one sequence, candy,
    /// pack, bow, and this one makes little sense shown alone or first.
    /// </summary>
    public static readonly GameText DragPack = new("Then drag in the pack, and tap the bow to pack it.", "再把包装拖进去，点一下蝴蝶结打包。");

    // The words that fly up on a success or a miss.
    public static readonly GameText Great = new("Great!", "太棒了！");
    public static readonly GameText WellDone = new("Well done!", "真厉害！");
    /// <summary>
    /// The Chinese means having another try, whereas TryAgainRound further down, nearly identical
    /// in English, says to play once more. They are separate entries for that reason and should not
    /// be merged on the English wording.
    /// </summary>
    public static readonly GameText Again = new("Try again", "再试一次");

    // The title's consent, help and exit dialogs, rate-us and the level skip.
    public static readonly GameText PrivacyPolicy = new("Privacy Policy", "隐私政策");
    /// <summary>
    /// The only pair here laid out over two lines, still English first and Chinese second. The
    /// game's name is translated in the Chinese text, so a rename has to be made in both strings.
    /// </summary>
    public static readonly GameText ConsentBody = new(
        "Welcome to CandyWorks! Before you play, please read our privacy policy: it tells what the game and its ads use and how we look after it.",
        "欢迎来到糖果工坊！开始游戏前，请阅读我们的隐私政策：它说明了游戏和广告会用到什么，以及我们如何保护它。");
    /// <summary>
    /// The English is shared with PrivacyTextLayout, so rewording it there changes this entry as
    /// well. The Chinese is written out here and does not follow; update it by hand to keep the
    /// meaning equal.
    /// </summary>
    public static readonly GameText PrivacyUnavailable = new(PrivacyTextLayout.Unavailable, "现在无法加载隐私政策。\n请稍后再试。");
    public static readonly GameText ReadPrivacyPolicy = new("Read the privacy policy", "阅读隐私政策");
    public static readonly GameText Personalised = new("Personalised recommendations", "个性化推荐");
    public static readonly GameText PersonalisedAsk = new("Show ads and games picked for you?", "为你展示精选的广告和游戏吗？");
    public static readonly GameText StartLabel = new("Start", "开始");
    public static readonly GameText On = new("ON", "开");
    /// <summary>
    /// On and Off carry capitals in the English text itself and a single character each in Chinese,
    /// so the pair differs in width between languages.
    /// </summary>
    public static readonly GameText Off = new("OFF", "关");
    public static readonly GameText OpenInBrowser = new("Open the page in the browser", "在浏览器中打开页面");
    public static readonly GameText HelpAndSettings = new("Help and settings", "帮助与设置");
    public static readonly GameText PrivacyPage = new("Privacy page", "隐私页面");
    public static readonly GameText PlayTime = new("Play time", "游戏时间");
    public static readonly GameText Agree = new("Agree", "同意");
    public static readonly GameText NoThanks = new("No, thanks", "不用了");
    public static readonly GameText PrivacyButton = new("Privacy", "隐私");
    public static readonly GameText HelpButton = new("Help", "帮助");
    public static readonly GameText LeaveKitchen = new("Leave the candy kitchen?", "要离开糖果厨房吗？");
    public static readonly GameText ComeBackSoon = new("Come back soon to make more sweets!", "快回来做更多糖果吧！");
    public static readonly GameText More = new("More", "更多");
    public static readonly GameText MoreGames = new("More Games", "更多游戏");
    public static readonly GameText YouMayAlsoLike = new("You may also like", "你可能还喜欢");
    public static readonly GameText New = new("NEW", "新");
    public static readonly GameText KeepPlaying = new("Keep playing", "继续玩");
    public static readonly GameText ExitGame = new("Exit", "退出");
    /// <summary>
    /// A question and a request, split by \n at the same point in both languages.
    /// </summary>
    public static readonly GameText RateAsk = new("Do you like making candy with us?\nPlease give us five stars!", "喜欢和我们一起做糖果吗？\n请给我们五颗星吧！");
    public static readonly GameText Rate = new("Rate", "评分");
    public static readonly GameText AgeRating = new("For ages 8 and up", "适合8岁以上");
    public static readonly GameText GameCenter = new("Game center", "游戏中心");
    public static readonly GameText Later = new("Later", "以后再说");
    /// <summary>
    /// Here the \n falls inside one sentence, after the phrase about the video. A new wording needs
    /// its break at a natural pause in each language, not at an equal number of characters.
    /// </summary>
    public static readonly GameText SkipAsk = new("Watch a video\nto skip this level?", "看一段视频\n跳过这一关吗？");
    public static readonly GameText GamesRoom = new("Games room", "游戏室");

    // The games room and its games.
    public static readonly GameText TryAgainRound = new("Try again!", "再来一次！");
    public static readonly GameText NeedleHint = new("Tap when the needle is in the green!", "指针转到绿色时点一下！");
    public static readonly GameText PaintHint = new("Pick a colour, then paint the pictures!", "选一种颜色，再给图画涂色！");
    public static readonly GameText GhostHint = new("Swat the little ghosts!", "拍打小幽灵！");
    public static readonly GameText LockDial = new("Lock dial", "密码锁");
    public static readonly GameText PaintPots = new("Paint pots", "油漆桶");
    public static readonly GameText CatchCandy = new("Catch the candy", "接糖果");
    public static readonly GameText SwatGhosts = new("Swat the ghosts", "拍幽灵");
    /// <summary>
    /// The English leaves the target implied with "its colour", while the Chinese names a socket of
    /// the same colour. Both describe the same match of wire to colour.
    /// </summary>
    public static readonly GameText WiresHint = new("Plug each wire into its colour!", "把每根电线插到同色的插座上！");
    public static readonly GameText DotsHint = new("Join the dots in order!", "按顺序把点连起来！");
    /// <summary>
    /// Gives two steps in a fixed order, scrub and then rinse, and the Chinese keeps that order
    /// with its own "first, then" wording.
    /// </summary>
    public static readonly GameText BubblesHint = new("Scrub the lollipop, then rinse it!", "先擦洗棒棒糖，再冲干净！");
    public static readonly GameText ScissorsHint = new("Cut along the dots!", "沿着点剪！");
    /// <summary>
    /// An instruction, not a title: CutTheLine below holds the short name. Several entries here
    /// pair up this way, a Hint ending in an exclamation mark and a plain name without one, such as
    /// DotsHint with DotToDot.
    /// </summary>
    public static readonly GameText CutLineHint = new("Cut from dot to dot!", "从一个点剪到下一个点！");
    public static readonly GameText Wires = new("Wires", "接电线");
    public static readonly GameText DotToDot = new("Dot to dot", "连点成线");
    public static readonly GameText Bubbles = new("Bubbles", "泡泡");
    public static readonly GameText Scissors = new("Scissors", "剪刀");
    public static readonly GameText CutTheLine = new("Cut the line", "沿线剪");
    /// <summary>
    /// Its short name is SliceTheSlab, although the two field names share no word. The order
    /// matters here too: place the knife first, then pull.
    /// </summary>
    public static readonly GameText DockCutHint = new("Put the knife on a line, then pull it down!", "把刀放到线上，再往下拉！");
    public static readonly GameText SliceTheSlab = new("Slice the slab", "切糖块");
    public static readonly GameText FruitCutHint = new("Trace the arrows to cut the fruit!", "沿着箭头划，切水果！");
    public static readonly GameText CutTheFruit = new("Cut the fruit", "切水果");
    public static readonly GameText BuildingBlocks = new("Building blocks", "搭积木");
    public static readonly GameText ScoreBars = new("Score bars", "分数条");
    public static readonly GameText ReportCard = new("Report card", "成绩单");
    public static readonly GameText StageShow = new("Stage show", "舞台表演");
    public static readonly GameText Comic = new("Comic", "连环画");
    public static readonly GameText CandyChampions = new("Candy champions", "糖果冠军");
    /// <summary>The names on the report card's board, top to bottom; the last row is the player's.</summary>
    public static readonly GameText[] RankingNames =
    [
        new("Lulu", "露露"), new("Momo", "莫莫"), new("Kiki", "琪琪"), new("Bobo", "波波"), new("Nana", "娜娜"), new("You", "你"),
    ];
    /// <summary>The comic's captions, one per panel.</summary>
    public static readonly GameText[] ComicCaptions =
    [
        new("The sugar bag is ready!", "糖袋准备好啦！"),
        new("Pop! The candy machine spins.", "砰！糖果机转起来啦。"),
        new("Sweet candy for everyone!", "甜甜的糖果，人人有份！"),
    ];
    public static readonly GameText WhoMadeMore = new("Who made more candy?", "谁做的糖果多？");
    public static readonly GameText Oops = new("Oops!", "哎呀！");
    /// <summary>
    /// Says "them" without naming a target, and the Chinese pronoun is the one for things or
    /// animals, so the text suits objects but not people.
    /// </summary>
    public static readonly GameText QuickTap = new("Quick, tap them!", "快点它们！");

    // The supermarket's hub.
    public static readonly GameText SupermarketDay = new("Day", "天数");
    /// <summary>
    /// SupermarketDay above reads as "number of days" in Chinese, a label for a count, while this
    /// is a complete sentence of praise that needs no number beside it.
    /// </summary>
    public static readonly GameText SupermarketSummary = new("Well done today!", "今天辛苦啦！");
    public static readonly GameText UpgradeShelf = new("Upgrade the shelf?", "升级货架吗？");
}
