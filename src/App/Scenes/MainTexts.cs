using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>Our own texts of the main scene's screens; the add-on names stay English everywhere.</summary>
internal static class MainTexts
{
    public static LocalizedString Tagline => new(
        "Add-ons and skins for Minecraft",
        "Дополнения и скины для Minecraft",
        "Complementos y aspectos para Minecraft",
        "Complementos e skins para Minecraft",
        "إضافات وسكنات لماين كرافت");

    public static LocalizedString Loading => new("Loading…", "Загрузка…", "Cargando…", "Carregando…", "جارٍ التحميل…");

    public static LocalizedString Addons => new("Add-ons", "Дополнения", "Complementos", "Complementos", "الإضافات");

    public static LocalizedString Skins => new("Skins", "Скины", "Aspectos", "Skins", "السكنات");

    public static LocalizedString RateUs => new("Rate us", "Оценить", "Valóranos", "Avalie-nos", "قيّمنا");

    public static LocalizedString Share => new("Share", "Поделиться", "Compartir", "Compartilhar", "مشاركة");

    public static LocalizedString Policy => new(
        "Privacy policy",
        "Политика приватности",
        "Política de privacidad",
        "Política de privacidade",
        "سياسة الخصوصية");

    public static LocalizedString PrivacyChoices => new(
        "Privacy choices",
        "Настройки приватности",
        "Opciones de privacidad",
        "Opções de privacidade",
        "خيارات الخصوصية");

    public static LocalizedString Help => new("How to install", "Как установить", "Cómo instalar", "Como instalar", "طريقة التثبيت");

    public static LocalizedString Exit => new("Exit", "Выход", "Salir", "Sair", "خروج");

    public static LocalizedString AddonListTitle => new(
        "Choose an add-on",
        "Выберите дополнение",
        "Elige un complemento",
        "Escolha um complemento",
        "اختر إضافة");

    public static LocalizedString AddonTitle => new("Add-on", "Дополнение", "Complemento", "Complemento", "إضافة");

    public static LocalizedString Download => new("Download", "Скачать", "Descargar", "Baixar", "تنزيل");

    public static LocalizedString GateTitle => new(
        "Unlock the download",
        "Откройте загрузку",
        "Desbloquea la descarga",
        "Desbloqueie o download",
        "افتح التنزيل");

    public static LocalizedString GateMessage => new(
        "Watch a short video to unlock the download of your add-on.",
        "Посмотрите короткое видео, чтобы открыть загрузку дополнения.",
        "Mira un vídeo corto para desbloquear la descarga de tu complemento.",
        "Assista a um vídeo curto para desbloquear o download do seu complemento.",
        "شاهد فيديو قصيرًا لفتح تنزيل إضافتك.");

    public static LocalizedString WatchVideo => new("Watch the video", "Смотреть видео", "Ver el vídeo", "Assistir ao vídeo", "شاهد الفيديو");

    public static LocalizedString ProgressTitle => new("Downloading", "Загрузка", "Descargando", "Baixando", "جارٍ التنزيل");

    public static LocalizedString ProgressDoneTitle => new("Download complete", "Загрузка завершена", "Descarga completa", "Download concluído", "اكتمل التنزيل");

    public static LocalizedString ProgressDoneMessage => new(
        "Your add-on is ready. Press Install to open it in the game.",
        "Дополнение готово. Нажмите «Установить», чтобы открыть его в игре.",
        "Tu complemento está listo. Pulsa Instalar para abrirlo en el juego.",
        "Seu complemento está pronto. Pressione Instale para abri-lo no jogo.",
        "إضافتك جاهزة. اضغط «تثبيت» لفتحها في اللعبة.");

    public static LocalizedString StepWatch => new("Watch", "Видео", "Vídeo", "Vídeo", "شاهد");

    public static LocalizedString StepDownload => new("Download", "Загрузка", "Descarga", "Download", "نزّل");

    public static LocalizedString StepInstall => new("Install", "Установка", "Instalación", "Instalação", "ثبّت");

    public static LocalizedString ProgressMessage => new(
        "Your add-on is being prepared. When the bar is full, press Install.",
        "Дополнение готовится. Когда полоса заполнится, нажмите «Установить».",
        "Tu complemento se está preparando. Cuando la barra esté llena, pulsa Instalar.",
        "Seu complemento está sendo preparado. Quando a barra encher, pressione Instale.",
        "نجهّز إضافتك. عندما يمتلئ الشريط، اضغط «تثبيت».");

    public static LocalizedString ReadyTitle => new(
        "Your add-on is ready",
        "Дополнение готово",
        "Tu complemento está listo",
        "Seu complemento está pronto",
        "إضافتك جاهزة");

    public static LocalizedString ReadyMessage => new(
        "Press Install to open it in the game. The guide shows how to turn it on in a world.",
        "Нажмите «Установить», чтобы открыть его в игре. Инструкция покажет, как включить его в мире.",
        "Pulsa Instalar para abrirlo en el juego. La guía muestra cómo activarlo en un mundo.",
        "Pressione Instale para abri-lo no jogo. O guia mostra como ativá-lo em um mundo.",
        "اضغط «تثبيت» لفتحها في اللعبة. يشرح الدليل كيف تفعّلها في عالم.");

    public static LocalizedString Guide => new("Read the guide", "Инструкция", "Ver la guía", "Ver o guia", "اقرأ الدليل");

    public static LocalizedString SkinListTitle => new("Choose a skin", "Выберите скин", "Elige un aspecto", "Escolha uma skin", "اختر سكنًا");

    public static LocalizedString SaveToGallery => new(
        "Save to gallery",
        "Сохранить в галерею",
        "Guardar en la galería",
        "Salvar na galeria",
        "حفظ في المعرض");

    public static LocalizedString SaveWithVideo => new(
        "Save after a video",
        "Сохранить за видео",
        "Guardar con un vídeo",
        "Salvar com um vídeo",
        "احفظ بعد فيديو");

    public static LocalizedString HowToUse => new("How to use it", "Как использовать", "Cómo usarlo", "Como usar", "طريقة الاستخدام");

    public static LocalizedString SkinGuideTitle => new(
        "How to use a skin",
        "Как использовать скин",
        "Cómo usar un aspecto",
        "Como usar uma skin",
        "كيف تستخدم السكن");

    public static LocalizedSteps SkinGuideSteps => new(
        [
            "Save the skin to your gallery on its page.",
            "Open Minecraft and go to the Dressing Room.",
            "Choose a custom skin and pick the saved picture.",
        ],
        [
            "Сохраните скин в галерею на его странице.",
            "Откройте Minecraft и зайдите в «Гардероб».",
            "Выберите свой скин и укажите сохранённую картинку.",
        ],
        [
            "Guarda el aspecto en tu galería desde su página.",
            "Abre Minecraft y entra en el Vestidor.",
            "Elige un aspecto personalizado y selecciona la imagen guardada.",
        ],
        [
            "Salve a skin na sua galeria pela página dela.",
            "Abra o Minecraft e entre no Provador.",
            "Escolha uma skin personalizada e selecione a imagem salva.",
        ],
        [
            "احفظ السكن في المعرض من صفحته.",
            "افتح Minecraft وادخل «غرفة الملابس».",
            "اختر سكنًا مخصصًا وحدد الصورة المحفوظة.",
        ]);

    public static LocalizedString FullGuide => new(
        "Open the full guide",
        "Подробная инструкция",
        "Abrir la guía completa",
        "Abrir o guia completo",
        "افتح الدليل الكامل");

    /// <summary>The name of skin <paramref name="n"/> on its list entry and page title.</summary>
    public static LocalizedString Skin(int n) => new($"Skin {n}", $"Скин {n}", $"Aspecto {n}", $"Skin {n}", $"سكن {n}");
}
