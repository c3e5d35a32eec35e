/*
 * Holds the game's wording in one table with a Russian and an English column. The constants are
 * the keys, used both by callers and by the table's own rows, so a misspelt constant fails to
 * compile while a misspelt literal fails only when looked up. Text leaves by two routes: Elements
 * copies all rows into new LocElement objects for a scene, and Russian or English fetch a single
 * row through Find. Which language is on is not known here; the caller picks the column.
 */
using RingShot.UI;

namespace RingShot.Content;

/// <summary>Every text the game shows, by key, in Russian and English. Layouts take the keys.</summary>
public static class Texts
{
    /// <summary>
    /// A new text needs a constant here and a row in Table. With the constant alone the code still
    /// compiles, but Find throws for that key.
    /// </summary>
    public const string Buy = "Buy";
    public const string Select = "Select";
    public const string Selected = "Selected";
    public const string TapToShoot = "TapToShoot";
    public const string Play = "Play";
    /// <summary>
    /// Shares its English wording with PrivacyTitle, but the Russian differs: a short
    /// "Конфиденциальность" here, the full name of the policy there. The two keys cannot be merged.
    /// </summary>
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string PrivacyTitle = "PrivacyTitle";
    /// <summary>
    /// Two full sentences in each language, so it needs far more room than the captures of one or
    /// two words around it.
    /// </summary>
    public const string PrivacyBody = "PrivacyBody";
    public const string PrivacyLink = "PrivacyLink";
    public const string ReadPolicy = "ReadPolicy";
    /// <summary>
    /// The one constant whose value differs from its name, by case. Keys are compared exactly, so
    /// the literal "Ok" finds nothing.
    /// </summary>
    public const string Ok = "OK";
    public const string Close = "Close";
    public const string Accept = "Accept";
    public const string Refuse = "Refuse";
    public const string MoreGames = "MoreGames";
    public const string RateUs = "RateUs";
    public const string RateTitle = "RateTitle";
    public const string Rate = "Rate";
    public const string Shop = "Shop";
    public const string Settings = "Settings";
    public const string Sound = "Sound";
    public const string AddCoins = "AddCoins";
    public const string Menu = "Menu";
    public const string Restart = "Restart";
    public const string Paused = "Paused";
    /// <summary>
    /// Differs from Continue by meaning and by the question mark: this is a plain command, the
    /// other asks the player.
    /// </summary>
    public const string Resume = "Resume";
    public const string Quit = "Quit";
    public const string Continue = "Continue";
    public const string NoThanks = "NoThanks";
    /// <summary>
    /// A bare word without a placeholder, unlike ScreenshotSaved, so a number to go with it has to
    /// be added outside the text.
    /// </summary>
    public const string Level = "Level";
    public const string Best = "Best";
    public const string Streak = "Streak";
    public const string Perfect = "Perfect";
    public const string NewRecord = "NewRecord";
    public const string Options = "Options";
    public const string Volume = "Volume";
    public const string ReduceMotion = "ReduceMotion";
    public const string Palette = "Palette";
    public const string Language = "Language";
    public const string On = "On";
    public const string Off = "Off";
    public const string Done = "Done";
    /// <summary>
    /// Each of the three palettes has a name and, under the same key with "Detail" added, a line
    /// explaining it. A new palette needs both.
    /// </summary>
    public const string PaletteStandard = "PaletteStandard";
    public const string PaletteRedGreen = "PaletteRedGreen";
    public const string PaletteBlueYellow = "PaletteBlueYellow";
    public const string PaletteStandardDetail = "PaletteStandardDetail";
    public const string PaletteRedGreenDetail = "PaletteRedGreenDetail";
    public const string PaletteBlueYellowDetail = "PaletteBlueYellowDetail";
    public const string LanguageSystem = "LanguageSystem";
    /// <summary>
    /// This and LanguageRussian read the same in both columns, each in its own language, so players
    /// can find theirs even when the game is showing the other one.
    /// </summary>
    public const string LanguageEnglish = "LanguageEnglish";
    public const string LanguageRussian = "LanguageRussian";
    public const string AlreadyHit = "AlreadyHit";
    public const string Wall = "Wall";
    public const string Motto = "Motto";
    public const string ReplayLastLoss = "ReplayLastLoss";
    public const string ReplayHalfSpeed = "ReplayHalfSpeed";
    public const string ReplaySkip = "ReplaySkip";
    public const string AdQuestion = "AdQuestion";
    public const string AdReward = "AdReward";
    public const string Watch = "Watch";
    public const string WatchVideo = "WatchVideo";
    /// <summary>
    /// This key and the three after it word the separate outcomes of asking for a video: still
    /// loading, watched and rewarded, stopped early without a reward, and none available.
    /// </summary>
    public const string AdLoading = "AdLoading";
    public const string AdThanks = "AdThanks";
    public const string AdNotFinished = "AdNotFinished";
    public const string AdNotLoaded = "AdNotLoaded";
    public const string TestAd = "TestAd";
    public const string InUse = "InUse";
    public const string NotEnoughCoins = "NotEnoughCoins";
    /// <summary>
    /// The text holds a {0} that the caller must fill; the lookups return it as written.
    /// LinkNotOpened works the same way, and both columns of such a row need the same placeholder.
    /// </summary>
    public const string ScreenshotSaved = "ScreenshotSaved";
    public const string LinkNotOpened = "LinkNotOpened";

    /// <summary>
    /// Each row is key, Russian, English, in that order; both texts are plain strings, so the
    /// compiler will not notice them swapped. Nothing checks for duplicates either: Find would
    /// return the first, while Elements would pass on both. The tank rows at the end build their
    /// keys with TankName from the names in TankSkins.All, so "Navy" is stored as "TankNavy".
    /// Renaming or adding a skin there means changing the rows here.
    /// </summary>
    private static readonly (string Key, string Russian, string English)[] Table =
    [
        (Buy, "Купить", "Buy"),
        (Select, "Выбрать", "Select"),
        (Selected, "Выбрано", "Selected"),
        (TapToShoot, "Нажми, чтобы стрелять", "Tap to shoot"),
        (Play, "Играть", "Play"),
        (PrivacyPolicy, "Конфиденциальность", "Privacy policy"),
        (PrivacyTitle, "Политика конфиденциальности", "Privacy policy"),
        (PrivacyBody, "Мы храним на устройстве только ваши монеты и покупки. Реклама в игре может использовать данные устройства.", "We keep only your coins and purchases on this device. Adverts in the game may use device data."),
        (PrivacyLink, "Открыть политику конфиденциальности в браузере?", "Open the privacy policy in your browser?"),
        (ReadPolicy, "Читать политику", "Read the policy"),
        (Ok, "ОК", "OK"),
        (Close, "Закрыть", "Close"),
        (Accept, "Принять", "Accept"),
        (Refuse, "Отказаться", "Refuse"),
        (MoreGames, "Другие игры", "More games"),
        (RateUs, "Оцените нас", "Rate us"),
        (RateTitle, "Нравится игра? Оцените её!", "Enjoying the game? Rate it!"),
        (Rate, "Оценить", "Rate"),
        (Shop, "Магазин", "Shop"),
        (Settings, "Настройки", "Settings"),
        (Sound, "Звук", "Sound"),
        (AddCoins, "Монеты за видео", "Coins for a video"),
        (Menu, "Меню", "Menu"),
        (Restart, "Заново", "Restart"),
        (Paused, "Пауза", "Paused"),
        (Resume, "Продолжить", "Resume"),
        (Quit, "Выйти из игры", "Quit"),
        (Continue, "Продолжить?", "Continue?"),
        (NoThanks, "Нет, спасибо", "No, thanks"),
        (Level, "Уровень", "Level"),
        (Best, "Рекорд", "Best"),
        (Streak, "Серия", "Streak"),
        (Perfect, "Без промаха", "Perfect"),
        (NewRecord, "Новый рекорд!", "New record!"),
        (Options, "Параметры", "Options"),
        (Volume, "Громкость", "Sound volume"),
        (ReduceMotion, "Меньше движения", "Reduce motion"),
        (Palette, "Палитра для дальтоников", "Colour-blind palette"),
        (Language, "Язык", "Language"),
        (On, "Вкл.", "On"),
        (Off, "Выкл.", "Off"),
        (Done, "Готово", "Done"),
        (PaletteStandard, "Обычная", "Standard"),
        (PaletteRedGreen, "Красный–зелёный", "Red–green"),
        (PaletteBlueYellow, "Синий–жёлтый", "Blue–yellow"),
        (PaletteStandardDetail, "Цвета игры, каждый раз новые", "The game's own colours, new every time"),
        (PaletteRedGreenDetail, "Дейтеранопия, протанопия", "Deuteranopia, protanopia"),
        (PaletteBlueYellowDetail, "Тританопия", "Tritanopia"),
        (LanguageSystem, "Как в системе", "System"),
        (LanguageEnglish, "English", "English"),
        (LanguageRussian, "Русский", "Русский"),
        (AlreadyHit, "Уже сбит", "Already hit"),
        (Wall, "Стена", "Wall"),
        (Motto, "Каждый сегмент — один раз", "Every segment, just once"),
        (ReplayLastLoss, "Повтор проигрыша", "Replay last loss"),
        (ReplayHalfSpeed, "Повтор вдвое медленнее", "Replay at half speed"),
        (ReplaySkip, "Нажмите, чтобы пропустить", "Press to skip"),
        (AdQuestion, "Посмотреть видео?", "Watch a video?"),
        (AdReward, "Награда за просмотр", "A reward for watching"),
        (Watch, "Смотреть", "Watch"),
        (WatchVideo, "Смотреть видео", "Watch video"),
        (AdLoading, "Загружаем видео…", "Loading the video…"),
        (AdThanks, "Спасибо! Награда получена", "Thank you! Reward received"),
        (AdNotFinished, "Видео не досмотрено: награды нет", "The video was not watched to the end: no reward"),
        (AdNotLoaded, "Видео сейчас нет. Попробуйте позже", "No video right now. Try again later"),
        (TestAd, "Тестовая реклама", "Test ad"),
        (InUse, "В игре", "In use"),
        (NotEnoughCoins, "Не хватает монет", "Not enough coins"),
        (ScreenshotSaved, "Снимок сохранён: {0}", "Saved {0}"),
        (LinkNotOpened, "Страница не открылась. Её адрес скопирован: {0}", "The page could not be opened. Its address is on the clipboard: {0}"),
        (TankName("Olive"), "Оливковый", "Olive"),
        (TankName("Desert"), "Пустынный", "Desert"),
        (TankName("Arctic"), "Арктический", "Arctic"),
        (TankName("Crimson"), "Багровый", "Crimson"),
        (TankName("Navy"), "Морской", "Navy"),
        (TankName("Gold"), "Золотой", "Gold"),
    ];

    /// <summary>The key of a shop tank's name.</summary>
    public static string TankName(string skin) => "Tank" + skin;

    /// <summary>A fresh table for a scene's <see cref="LocalizationBase"/>.</summary>
    public static List<LocElement> Elements() =>
        [.. Table.Select(t => new LocElement { key = t.Key, rusText = t.Russian, engText = t.English })];

    /// <summary>
    /// Russian("TankNavy") gives "Морской". An unknown key throws from Find instead of returning an
    /// empty text.
    /// </summary>
    public static string Russian(string key) => Find(key).Russian;

    /// <summary>
    /// Reads the same row as Russian does, so a key known to one is known to both.
    /// </summary>
    public static string English(string key) => Find(key).English;

    /// <summary>
    /// Walks the table from the top and stops at the first exact match, so the cost grows with the
    /// key's position. That is slight for a table this small.
    /// </summary>
    private static (string Key, string Russian, string English) Find(string key)
    {
        foreach (var entry in Table)
        {
            if (entry.Key == key)
            {
                return entry;
            }
        }

        // Also reached for a null key, as no row has one. The message names the key, which points
        // straight at the missing row.
        throw new KeyNotFoundException($"No text keyed '{key}'.");
    }
}
