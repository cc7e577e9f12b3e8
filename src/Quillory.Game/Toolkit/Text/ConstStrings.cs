/*
 * Holds fixed wording that other code picks by number: each array is indexed by a grade, level,
 * material, colour number or type. All but the animal names have an English twin, which must keep
 * the same length and order because one number serves both languages. GameWords.InTables reflects
 * over the public static fields here and takes the string arrays, so a table added as such a field
 * also feeds the Chinese words that StringMaster teaches ChineseWords, while the const strings are
 * skipped. The arrays are readonly as references only: a write to an element would show wherever
 * the table is used.
 */
namespace Quillory.Game.Toolkit;

/// <summary>The built-in word tables, each in Chinese and, where marked EN, in English.</summary>
public static class ConstStrings
{
    /// <summary>
    /// The braces are part of the text, as these are plain strings and not interpolated ones. A
    /// dish's name has to hold the keyword exactly, braces included, for a replacement to find it;
    /// the word to put there comes from FOOD_COLOR_STRING_SAUCE.
    /// </summary>
    public const string FOOD_COLOR_KEYWORD_SAUCE = "{内容}";
    public const string FOOD_COLOR_KEYWORD_TASTE = "{风味}";
    public const string FOOD_COLOR_KEYWORD_FRUIT = "{水果}";
    public const string FOOD_COLOR_KEYWORD_CREAM = "{奶油}";
    /// <summary>
    /// English names have keywords of their own, so {Sauce} goes with FOOD_COLOR_EN_STRING_SAUCE.
    /// Looking for {内容} in an English name would leave {Sauce} standing.
    /// </summary>
    public const string FOOD_COLOR_EN_KEYWORD_SAUCE = "{Sauce}";
    public const string FOOD_COLOR_EN_KEYWORD_TASTE = "{Taste}";
    public const string FOOD_COLOR_EN_KEYWORD_FRUIT = "{Fruit}";
    public const string FOOD_COLOR_EN_KEYWORD_CREAM = "{Cream}";
    public const string WHATS_NOW_FREE = "空闲";
    /// <summary>
    /// The slot {questName} is literal text, so whoever shows the line has to replace it. The
    /// English twin uses the same slot, and one replacement works for both.
    /// </summary>
    public const string WHATS_NOW_WORKING = "正在打工（{questName}）";
    public const string WHATS_NOW_FINISHED = "打工结束（{questName}）";
    public const string WHATS_NOW_EN_FREE = "Free";
    public const string WHATS_NOW_EN_WORKING = "Working（{questName}）";
    public const string WHATS_NOW_EN_FINISHED = "Finished（{questName}）";
    public const string ROLE_DO = "做";
    public const string ROLE_DONT = "不做";
    public const string ROLE_DO_EN = "Do";
    public const string ROLE_DONT_EN = "Don't";
    public const string ITEM_FOR_SALE = "有售";
    public const string ITEM_NON_SALE = "非卖品";
    /// <summary>
    /// English shows signs instead of words, a circle for sale and a cross for not, so nothing may
    /// count on finding letters here.
    /// </summary>
    public const string ITEM_FOR_SALE_EN = "○";
    public const string ITEM_NON_SALE_EN = "×";

    // By animal; English uses the names of the members.
    public static readonly string[] ANIMAL_TYPE_NAME = ["？", "熊", "兔子", "猫", "狗", "松鼠", "仓鼠", "老鼠", "鸟"];

    // By grade, 0 to 10.
    public static readonly string[] PARAMTER_COOKSKILL =
    [
        "完全不会",
        "不太擅长",
        "不怎么行",
        "凑凑合合",
        "差强人意",
        "水平不错",
        "很擅长",
        "专家级别",
        "超级高手",
        "仙人",
        "神",
    ];
    /// <summary>
    /// Eleven entries, so grade 10 is the last valid index and 11 throws an
    /// IndexOutOfRangeException. A grade has to be in range before the lookup.
    /// </summary>
    public static readonly string[] PARAMTER_INTELLIGENCE =
    [
        "完全不行",
        "不太行",
        "不算灵光",
        "还凑合",
        "过得去",
        "比较聪明",
        "聪明",
        "头脑灵光",
        "秀才",
        "天才",
        "神",
    ];
    /// <summary>
    /// Runs from slow to fast: grade 0 is 乌龟, 5 the neutral 一般 and 10 神速.
    /// </summary>
    public static readonly string[] PARAMTER_SPEED =
    [
        "乌龟",
        "慢吞吞",
        "慢性子",
        "不着急",
        "不算快",
        "一般",
        "还算麻利",
        "麻利",
        "急性子",
        "静不下来",
        "神速",
    ];
    /// <summary>
    /// Length matters beyond the screen: 超级大胃王 at grade 9 has five characters, so the filter in
    /// GameWords drops it, while 大胃王 at 8 passes as a word of three.
    /// </summary>
    public static readonly string[] PARAMTER_APPETITE =
    [
        "小鸟胃",
        "食量很小",
        "吃得很少",
        "吃得少",
        "吃得不多",
        "普通",
        "还算能吃",
        "吃得不少",
        "大胃王",
        "超级大胃王",
        "无底洞",
    ];
    /// <summary>
    /// PARAMTER_EN_INTELLIGENCE is this same array, so the wording must suit both skills, and a
    /// change here shows in both. Grade 5 is So-So, with five worse entries below it and five
    /// better above.
    /// </summary>
    public static readonly string[] PARAMTER_EN_COOKSKILL =
    [
        "Too Bad",
        "So Bad",
        "Bad",
        "A Little Bad",
        "Not Good",
        "So-So",
        "Good",
        "Very Good",
        "Amazing",
        "Marvelous",
        "God",
    ];
    /// <summary>
    /// An alias, not a copy. Static initialisers run in textual order, so this must stay below
    /// PARAMTER_EN_COOKSKILL; moved above it, it would be null.
    /// </summary>
    public static readonly string[] PARAMTER_EN_INTELLIGENCE = PARAMTER_EN_COOKSKILL;
    /// <summary>
    /// Has So-So, Amazing, Marvelous and God at the same grades as the skill table, 5, 8, 9 and 10,
    /// but is a separate array, so a change there does not reach it.
    /// </summary>
    public static readonly string[] PARAMTER_EN_SPEED =
    [
        "Too Slow",
        "So Slow",
        "Slow",
        "A Little Slow",
        "Not Quick",
        "So-So",
        "Quick",
        "Very Quick",
        "Amazing",
        "Marvelous",
        "God",
    ];
    public static readonly string[] PARAMTER_EN_APPETITE =
    [
        "Like Fasting",
        "Like A Bird",
        "Very Small",
        "Small",
        "Not A Lot",
        "So-So",
        "Good",
        "Huge",
        "Amazing",
        "Marvelous",
        "Black Hall",
    ];

    // By material.
    public static readonly string[] PARTS_MATERIAL_NAME =
    [
        "普通",
        "光滑",
        "网格",
        "毛绒绒",
        "双色",
        "金属",
        "闪亮",
        "彩虹",
    ];
    /// <summary>
    /// Material 4 is 双色 and Bicolor. A new material belongs at the end of both lists, as an
    /// insertion would shift the name of each later number.
    /// </summary>
    public static readonly string[] PARTS_MATERIAL_NAME_EN =
    [
        "Normal",
        "Sleek",
        "Knitted",
        "Fluffy",
        "Bicolor",
        "Metalic",
        "Glitter",
        "Rainbow",
    ];

    // By colour number.
    public static readonly string[] COLOR_NAME =
    [
        "无色",
        "红",
        "橙",
        "黄",
        "黄绿",
        "绿",
        "青",
        "蓝",
        "紫",
        "粉",
        "茶",
        "黑",
        "白",
    ];
    /// <summary>
    /// Thirteen entries, 0 to 12. Number 0 still has a name, None, unlike in the FOOD_COLOR tables,
    /// where it is empty. Those go by the same numbers, so reordering here would pair colours with
    /// the wrong ingredients.
    /// </summary>
    public static readonly string[] COLOR_NAME_EN =
    [
        "None",
        "Red",
        "Orange",
        "Yellow",
        "Lime",
        "Green",
        "Cyan",
        "Blue",
        "Purple",
        "Pink",
        "Brown",
        "Black",
        "White",
    ];

    // By food type.
    public static readonly string[] FOOD_TYPE_STRING =
    [
        "?",
        "饮料",
        "甜食",
        "肉菜",
        "鱼",
        "油炸",
        "西餐",
        "中餐",
        "日料",
        "异国菜",
        "蛋",
        "饭",
        "盖饭",
        "面条",
        "面包",
        "面点",
        "汤水",
        "沙拉",
        "小菜",
    ];
    /// <summary>
    /// Index 0 is a question mark and not a type, so the named types run from 1, Drink, to 18,
    /// Side.
    /// </summary>
    public static readonly string[] FOOD_TYPE_STRING_EN =
    [
        "?",
        "Drink",
        "Sweets",
        "Meat",
        "Fish",
        "Fried",
        "Western",
        "Chinese",
        "Japanese",
        "Ethnic",
        "Egg",
        "Rice",
        "Bowl",
        "Noodle",
        "Bread",
        "Flour",
        "Soup",
        "Salad",
        "Side",
    ];

    // By shop element.
    public static readonly string[] SHOP_ELEMENT_STRING =
    [
        "无",
        "入口",
        "椅子",
        "桌子",
        "收银台",
        "配餐台",
        "水槽",
        "烹饪台",
        "冰箱",
        "灶台",
        "微波炉",
        "烤箱",
        "面包机",
        "破壁机",
        "电饭锅",
        "饮用水",
        "果汁",
        "咖啡",
        "冰激凌",
    ];
    /// <summary>
    /// As long as the food types but numbered separately: 13 is Mixer here and Noodle there. The
    /// spaces are ordinary ones, so a label may break Rice Cooker unless it goes through
    /// LocalizeText.NoBreak.
    /// </summary>
    public static readonly string[] SHOP_ELEMENT_STRING_EN =
    [
        "None",
        "Entrance",
        "Chair",
        "Table",
        "Register",
        "Serve Table",
        "Sink",
        "Cooking Table",
        "Fridge",
        "Stove",
        "Microwave",
        "Oven",
        "Toaster",
        "Mixer",
        "Rice Cooker",
        "Water Server",
        "Juice Server",
        "Coffee Maker",
        "Icecream Server",
    ];

    // The adjectives of dishes, by level 0 to 5. English words carry their own space.
    public static readonly string[] FOOD_ADJECTIVE_QUALITY = ["", "", "王道", "绝赞", "究极", "完美"];
    /// <summary>
    /// Levels 0 and 1 are empty, so such a dish gets no adjective. With the space inside the word,
    /// an empty entry leaves no stray gap before the name.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_EN_QUALITY =
    [
        "",
        "",
        "tasty ",
        "yummy ",
        "superiority ",
        "perfect ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_NOVELTY = ["", "创新", "崭新", "革新", "神秘", "误入歧途"];
    /// <summary>
    /// Level 1 is empty here but 创新 in Chinese, so whether a word appears depends on the entry and
    /// the language, not on the level alone.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_EN_NOVELTY =
    [
        "",
        "",
        "novel ",
        "original ",
        "mysterious ",
        "unknown ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_AMOUNT_H = ["", "", "大份", "超大份", "巨大份", "超巨大份"];
    /// <summary>
    /// The space leads instead of trailing, so these fit behind a name: level 3 adds " XL".
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_EN_AMOUNT_H = ["", "", " L", " XL", " XXL", " XXXL"];
    /// <summary>
    /// Large and small portions have a table each, and both count away from the ordinary size:
    /// level 5 here is the smallest, 吃空气.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_AMOUNT_L = ["", "", "小份", "半份", "试吃", "吃空气"];
    public static readonly string[] FOOD_ADJECTIVE_EN_AMOUNT_L = ["", "", " S", " XS", " XXS", " XXXS"];
    /// <summary>
    /// The same word at all six levels, 0 included, so the lookup cannot say "not frozen"; that has
    /// to be decided before it.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_FROZEN = ["冷冻", "冷冻", "冷冻", "冷冻", "冷冻", "冷冻"];
    public static readonly string[] FOOD_ADJECTIVE_EN_FROZEN =
    [
        "Frozen ",
        "Frozen ",
        "Frozen ",
        "Frozen ",
        "Frozen ",
        "Frozen ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_PRICE_H = ["", "高级", "优雅", "最高级", "贵族级", "皇家级"];
    public static readonly string[] FOOD_ADJECTIVE_EN_PRICE_H = ["", "", "elegant ", "luxury ", "exclusive ", "royal "];
    /// <summary>
    /// Levels grow as the price falls: 2 is 实惠 and 5 is 义务劳动.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_PRICE_L = ["", "值这个价", "实惠", "优惠", "过低价格", "义务劳动"];
    public static readonly string[] FOOD_ADJECTIVE_EN_PRICE_L =
    [
        "",
        "",
        "reasonable ",
        "good-value ",
        "price-destructed ",
        "priceless ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_SPEED_H = ["", "", "迅速", "快速", "神速", "电光石火"];
    public static readonly string[] FOOD_ADJECTIVE_EN_SPEED_H = ["", "", "fast ", "quick ", "rapid ", "lightning "];
    /// <summary>
    /// Higher means slower here, from 慢炖 at 2 to 古董 at 5, while SPEED_H grows with speed.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_SPEED_L = ["", "", "慢炖", "发酵", "长期发酵", "古董"];
    public static readonly string[] FOOD_ADJECTIVE_EN_SPEED_L = ["", "", "long-time ", "ripen ", "mature ", "ancient "];
    /// <summary>
    /// Only level 0 is blank, in both languages, and the same holds for the spicy, fatty and
    /// healthy tables.
    /// </summary>
    public static readonly string[] FOOD_ADJECTIVE_SWEET = ["", "带点甜", "很甜", "非常甜", "天使甜", "得去看牙医"];
    public static readonly string[] FOOD_ADJECTIVE_EN_SWEET =
    [
        "",
        "sweet ",
        "sweeter ",
        "sweetest ",
        "angelic ",
        "heavenly ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_SPICY = ["", "带点辣", "很辣", "非常辣", "恶魔辣", "地狱辣"];
    public static readonly string[] FOOD_ADJECTIVE_EN_SPICY =
    [
        "",
        "spicy ",
        "spicier ",
        "spiciest ",
        "devilish ",
        "hellish ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_FATTY =
    [
        "",
        "吃了还想吃",
        "魅惑级",
        "中毒级别",
        "停不下来",
        "毁灭级",
    ];
    public static readonly string[] FOOD_ADJECTIVE_EN_FATTY =
    [
        "",
        "attractive ",
        "addictive ",
        "enthrall ",
        "intoxicate ",
        "junkie ",
    ];
    public static readonly string[] FOOD_ADJECTIVE_HEALTHY = ["", "健康", "纯天然", "排毒养颜", "远离医生", "长生不老"];
    public static readonly string[] FOOD_ADJECTIVE_EN_HEALTHY =
    [
        "",
        "healthy ",
        "organic ",
        "detoxing ",
        "medicinal ",
        "immortal ",
    ];

    // What the keywords in a dish's name become, by colour number.
    public static readonly string[] FOOD_COLOR_STRING_SAUCE =
    [
        "",
        "番茄",
        "咖喱",
        "芥末",
        "开心果",
        "菠菜",
        "螺旋藻",
        "茄子",
        "红酒",
        "甜菜",
        "半釉汁",
        "乌贼墨",
        "白酱",
    ];
    /// <summary>
    /// One colour gives a different ingredient for each keyword: 5 is 菠菜 as a sauce, 葱汁 as a taste,
    /// 蜜瓜 as a fruit and 抹茶 as a cream.
    /// </summary>
    public static readonly string[] FOOD_COLOR_STRING_TASTE =
    [
        "",
        "苦椒酱",
        "咖喱",
        "辣椒粉",
        "山葵",
        "葱汁",
        "流冰",
        "蓝染",
        "紫苏酱",
        "梅酱",
        "味噌酱",
        "黑芝麻",
        "山药泥",
    ];
    public static readonly string[] FOOD_COLOR_STRING_FRUIT =
    [
        "",
        "黑加仑",
        "橙子",
        "芒果",
        "提子",
        "蜜瓜",
        "薄荷",
        "蓝莓",
        "葡萄",
        "草莓",
        "焦糖",
        "黑糖",
        "牛奶",
    ];
    public static readonly string[] FOOD_COLOR_STRING_CREAM =
    [
        "",
        "黑加仑",
        "橙子",
        "芒果",
        "开心果",
        "抹茶",
        "薄荷",
        "蓝莓",
        "葡萄",
        "草莓",
        "巧克力",
        "黑芝麻",
        "香草",
    ];
    /// <summary>
    /// Entries carry no space, unlike the English adjectives, so the spacing has to come from the
    /// name round the keyword. Colour 0 replaces {Sauce} with nothing and leaves those spaces.
    /// </summary>
    public static readonly string[] FOOD_COLOR_EN_STRING_SAUCE =
    [
        "",
        "tomato",
        "carry",
        "mustard",
        "pistachio",
        "spinach",
        "spirulina",
        "eggplant",
        "wine",
        "beet",
        "demiglass",
        "squid ink",
        "white",
    ];
    public static readonly string[] FOOD_COLOR_EN_STRING_TASTE =
    [
        "",
        "gochujang",
        "carry",
        "mustard",
        "wasabi",
        "leek",
        "skyblue",
        "indigo",
        "perilla",
        "ume",
        "miso",
        "sesame",
        "yam",
    ];
    public static readonly string[] FOOD_COLOR_EN_STRING_FRUIT =
    [
        "",
        "cassis",
        "orange",
        "mango",
        "muscat",
        "melon",
        "mint",
        "blueberry",
        "grape",
        "strowberry",
        "caramel",
        "coffee",
        "milk",
    ];
    /// <summary>
    /// Colour 12, White, is vanilla here, milk among the fruits and yam among the tastes.
    /// </summary>
    public static readonly string[] FOOD_COLOR_EN_STRING_CREAM =
    [
        "",
        "cassis",
        "orange",
        "lemon",
        "pistachio",
        "matcha",
        "mint",
        "blueberry",
        "grape",
        "strowberry",
        "chocolate",
        "coffee",
        "vanilla",
    ];
}
