using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Texts;

/// <summary>The five scene text tables with their Russian and English texts; a scene adds its labels to the pairs it shows.</summary>
/// <remarks>
/// The play scenes' table breaks entries shorter than 20 characters at every space and the editor's breaks every
/// entry, so the texts for narrow buttons are single words there and the longer ones are full sentences.
/// </remarks>
public static class SceneTexts
{
    /// <summary>A play scene: pause and settings panels, the video offers, the tutorial and the runner's end.</summary>
    public static LocalizationGame Game() => new()
    {
        pauseString = ["Пауза", "Paused"],
        resumeString = ["Продолжить", "Resume"],
        redactorString = ["Редактор", "Editor"],
        mainMenuString = ["Меню", "Menu"],
        outString = ["Выход", "Quit"],
        settingsString = ["Настройки", "Settings"],
        volumeString = ["Громкость", "Volume"],
        grafString = ["Графика", "Graphics"],
        ekonomString = ["Экономия заряда (30 кадр/с)", "Save power (30 frames a second)"],
        controllString = ["Управлять касанием цели", "Steer by tapping a target"],
        adsButtString = ["Без рекламы", "No ads"],
        adsString = ["Посмотрите короткое видео, и реклама исчезнет до закрытия игры", "Watch a short video and the ads are gone until you close the game"],
        textHighGrafString = ["Самая высокая графика может замедлить игру. Включить её?", "The highest graphics may slow the game down. Turn it on?"],
        yesString = ["Да", "Yes"],
        noString = ["Нет", "No"],
        controllChangeString = ["Как вы хотите управлять существом?", "How would you like to steer your creature?"],
        controllChangeNagString = ["Касание: существо плывёт туда, куда вы нажали", "Tap: your creature swims to where you touch"],
        controllChangeJoyString = ["Джойстик: ведите пальцем в левой половине экрана", "Stick: drag in the left half of the screen"],
        skipString = ["Пропустить", "Skip"],
        seeString = ["Смотреть", "Watch"],
        seeErrorString = ["Видео сейчас недоступно, попробуйте позже", "The video is not available now, try again later"],
        seeErrorBString = ["Понятно", "OK"],
        nextString = ["Далее", "Next"],
        repeatString = ["Заново", "Again"],
        gameOverString = ["Вас догнали!", "You were caught!"],
        dopLifeString = ["Ещё одна жизнь за видео", "One more life for a video"],
    };

    /// <summary>The main menu.</summary>
    public static LocalizationMenu Menu() => new()
    {
        playString = ["Играть", "Play"],
        settingsString = ["Настройки", "Settings"],
        outString = ["Выход", "Quit"],
        outorString = ["Об игре", "About"],
        skipString = ["Пропустить", "Skip"],
        redaktorString = ["Редактор", "Editor"],
        universString = ["Вселенная", "Universe"],
        backString = ["Назад", "Back"],
        lastPlanetString = ["Последняя планета", "Last planet"],
        toUrlString = ["Наша страница", "Our page"],
        singlGameString = ["Одиночная игра", "Solo"],
        multiplayerString = ["Онлайн", "Online"],
        lastString = ["В комнату", "Play online"],
        autorsString = ["Сделано с любовью к микромиру", "Made with love for the tiny world"],
        volumeString = ["Громкость", "Volume"],
        graficsString = ["Графика", "Graphics"],
        controllString = ["Управлять касанием цели", "Steer by tapping a target"],
        ekonomString = ["Экономия заряда (30 кадр/с)", "Save power (30 frames a second)"],
        grafMString = ["Самая высокая графика может замедлить игру. Включить её?", "The highest graphics may slow the game down. Turn it on?"],
        grafMYesString = ["Да", "Yes"],
        grafMNoString = ["Нет", "No"],
        multiString = ["Соберите существо для онлайна в редакторе и встречайте других игроков в комнатах", "Build an online creature in the editor and meet other players in rooms"],
        loadingString = ["Загрузка…", "Loading…"],
        privacyPolicyString = ["Конфиденциальность", "Privacy"],
        gameTitleString = ["Дрифтлинг", "Driftling"],
        pobegString = ["Побег", "Escape"],
        runnerTextString = ["Уплывайте от хищника по быстрому течению между рифами. Нажимайте, чтобы подниматься, и ищите просветы", "Flee a predator down a fast current between reefs. Tap to rise and look for the gaps"],
    };

    /// <summary>The online scene; "1n1" marks a line break in a short entry.</summary>
    public static LocalizationMulti Multi() => new()
    {
        pauseString = ["Пауза", "Paused"],
        resumeString = ["Продолжить", "Resume"],
        redactorString = ["Редактор", "Editor"],
        mainMenuString = ["Меню", "Menu"],
        outString = ["Выход", "Quit"],
        settingsString = ["Настройки", "Settings"],
        volumeString = ["Громкость", "Volume"],
        grafString = ["Графика", "Graphics"],
        ekonomString = ["Экономия заряда (30 кадр/с)", "Save power (30 frames a second)"],
        controllString = ["Управлять касанием цели", "Steer by tapping a target"],
        noconnetString = ["Нет связи с сервером. Проверьте подключение", "No connection to the server. Check your network"],
        nochatString = ["Сообщений пока нет", "No messages yet"],
        chatText0String = ["Сообщение…", "Message…"],
        name0String = ["Ваше имя", "Your name"],
        roomString = ["Комната", "Room"],
        connectString = ["Войти", "Join"],
        createString = ["Создать", "Create"],
        randomString = ["Случайная1n1комната", "Random1n1room"],
        textConnectString = ["Подключение…", "Connecting…"],
        repeatString = ["Повторить", "Try again"],
    };

    /// <summary>The creature editor; every space there is a line break.</summary>
    public static LocalizationRedactor Redactor() => new()
    {
        pauseString = ["Пауза", "Paused"],
        resumeString = ["Продолжить", "Resume"],
        universString = ["Вселенная", "Universe"],
        mainMenuString = ["Меню", "Menu"],
        outMString = ["Выход", "Quit"],
        povorotString = ["Поворот", "Turn"],
        RezmerString = ["Размер", "Size"],
        dlinaString = ["Длина", "Length"],
        shirinaString = ["Ширина", "Width"],
        sposobnString = ["Способности", "Abilities"],
        trebString = ["Нужно", "Requires"],
        harakterString = ["Свойства", "Stats"],
        levelString = ["Уровень", "Level"],
        hpString = ["Здоровье", "Health"],
        defString = ["Защита", "Defence"],
        damString = ["Урон", "Damage"],
        speedString = ["Скорость", "Speed"],
        dostigString = ["Достижения", "Achievements"],
        sushestvoString = ["Существо", "Creature"],
        vozrString = ["Вернуть", "Refund"],
        vidString = ["Облик", "Look"],
        backString = ["Назад", "Back"],
        canselString = ["Отмена", "Cancel"],
        uluchString = ["Улучшить", "Upgrade"],
        deleteString = ["Удалить", "Delete"],
        doMString = ["Сейчас", "Now"],
        posleString = ["После", "After"],
        nextString = ["Далее", "Next"],
    };

    /// <summary>The universe map.</summary>
    public static LocalizationUniverse Universe() => new()
    {
        backString = ["Назад", "Back"],
        playString = ["Играть", "Play"],
        showSaveString = ["Показать сохранения", "Show saves"],
        loadingString = ["Загрузка…", "Loading…"],
    };
}
