using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Delivery;

/// <summary>Our own texts of the install, guide and sample screens.</summary>
internal static class DeliveryTexts
{
    public static LocalizedString AddonInstallTitle => new(
        "Preparing your add-on guide",
        "Готовим инструкцию по дополнению",
        "Preparando tu guía del complemento",
        "Preparando seu guia do complemento",
        "نجهّز دليل الإضافة");

    public static LocalizedString SkinInstallTitle => new(
        "Preparing your skin guide",
        "Готовим инструкцию по скину",
        "Preparando tu guía del aspecto",
        "Preparando seu guia da skin",
        "نجهّز دليل السكن");

    public static LocalizedString TexturePackInstallTitle => new(
        "Preparing your texture pack guide",
        "Готовим инструкцию по набору текстур",
        "Preparando tu guía del paquete de texturas",
        "Preparando seu guia do pacote de texturas",
        "نجهّز دليل حزمة الموارد");

    public static LocalizedString InstallHint => new(
        "Press Start and wait a few seconds. When the bar is full, press the button again to read the guide.",
        "Нажмите «Начать» и подождите несколько секунд. Когда полоса заполнится, нажмите кнопку ещё раз, чтобы открыть инструкцию.",
        "Pulsa Comenzar y espera unos segundos. Cuando la barra esté llena, pulsa el botón otra vez para leer la guía.",
        "Pressione Começar e aguarde alguns segundos. Quando a barra encher, pressione o botão de novo para ler o guia.",
        "اضغط «ابدأ» وانتظر بضع ثوانٍ. عندما يمتلئ الشريط، اضغط الزر مرة أخرى لقراءة الدليل.");

    /// <summary>The install button's caption, also put back on it when a progress run is over.</summary>
    public static LocalizedString Install => new("Install", "Установить", "Instalar", "Instale", "تثبيت");

    public static LocalizedString StartCaption => new("Start", "Начать", "Comenzar", "Começar", "ابدأ");

    public static LocalizedString AddonGuideTitle => new(
        "How to turn on your add-on",
        "Как включить дополнение",
        "Cómo activar tu complemento",
        "Como ativar seu complemento",
        "كيف تفعّل الإضافة");

    public static LocalizedSteps AddonGuideSteps => new(
        [
            "On the add-on's page, press the download button and then Install. The game opens and imports the add-on.",
            "If the game does not start, a folder opens: open the file in it with the game.",
            "In the game, create a world or edit one, then open Behavior Packs.",
            "Find the add-on under Available and press Activate. Its resource pack comes with it.",
            "If the game asks, turn on Experiments, then play the world.",
        ],
        [
            "На странице дополнения нажмите «Скачать», затем «Установить». Игра откроется и импортирует его.",
            "Если игра не запустилась, откроется папка: откройте файл из неё в игре.",
            "В игре создайте мир или измените существующий и откройте «Наборы поведения».",
            "Найдите дополнение в «Доступных» и нажмите «Активировать». Набор ресурсов включится с ним.",
            "Если игра попросит, включите «Эксперименты» и играйте в этом мире.",
        ],
        [
            "En la página del complemento, pulsa el botón de descarga y luego Instalar. El juego se abre y lo importa.",
            "Si el juego no se abre, se abre una carpeta: abre el archivo con el juego.",
            "En el juego, crea un mundo o edita uno y abre Paquetes de comportamiento.",
            "Busca el complemento en Disponibles y pulsa Activar. Su paquete de recursos se activa con él.",
            "Si el juego lo pide, activa los Experimentos y juega en ese mundo.",
        ],
        [
            "Na página do complemento, pressione o botão de download e depois Instale. O jogo abre e o importa.",
            "Se o jogo não abrir, uma pasta se abre: abra o arquivo nela com o jogo.",
            "No jogo, crie um mundo ou edite um e abra Pacotes de comportamento.",
            "Encontre o complemento em Disponíveis e pressione Ativar. O pacote de recursos vem junto.",
            "Se o jogo pedir, ative os Experimentos e jogue nesse mundo.",
        ],
        [
            "في صفحة الإضافة اضغط زر التنزيل ثم «تثبيت»، فتفتح اللعبة وتستورد الإضافة.",
            "إذا لم تفتح اللعبة، يُفتح مجلد: افتح الملف منه باللعبة.",
            "في اللعبة أنشئ عالمًا أو عدّل عالمًا، ثم افتح «حزم السلوك».",
            "ابحث عن الإضافة في «المتاحة» واضغط «تفعيل»، وتُفعَّل حزمة الموارد معها.",
            "إذا طلبت اللعبة ذلك، فعّل «التجارب» ثم العب في ذلك العالم.",
        ]);

    public static LocalizedString SkinGuideTitle => new(
        "How to use your skin",
        "Как использовать скин",
        "Cómo usar tu aspecto",
        "Como usar sua skin",
        "كيف تستخدم السكن");

    /// <summary>The album's name has a no-break space: split over two lines, its quotes would land apart in Arabic.</summary>
    public static LocalizedSteps SkinGuideSteps => new(
        [
            "On the skin's page, press Save. The picture goes to your pictures folder, album \"Skins\u00A0Minecraft\".",
            "Start the game and press Dressing Room on the main screen.",
            "Open Classic Skins and choose the empty slot under Import.",
            "Press Choose New Skin and pick the saved picture.",
            "Choose the classic or slim model, and play with your new look.",
        ],
        [
            "На странице скина нажмите «Сохранить». Картинка попадёт в папку изображений, альбом «Skins\u00A0Minecraft».",
            "Запустите игру и нажмите «Гардероб» на главном экране.",
            "Откройте «Классические скины» и выберите пустую ячейку в разделе «Импорт».",
            "Нажмите «Выбрать новый скин» и укажите сохранённую картинку.",
            "Выберите классическую или тонкую модель и играйте в новом облике.",
        ],
        [
            "En la página del aspecto, pulsa Guardar. La imagen va a tu carpeta de imágenes, álbum \"Skins\u00A0Minecraft\".",
            "Abre el juego y pulsa Vestidor en la pantalla principal.",
            "Abre Aspectos clásicos y elige la casilla vacía de Importar.",
            "Pulsa Elegir nuevo aspecto y selecciona la imagen guardada.",
            "Elige el modelo clásico o delgado y juega con tu nuevo aspecto.",
        ],
        [
            "Na página da skin, pressione Salvar. A imagem vai para sua pasta de imagens, álbum \"Skins\u00A0Minecraft\".",
            "Abra o jogo e pressione Provador na tela principal.",
            "Abra Skins clássicas e escolha o espaço vazio em Importar.",
            "Pressione Escolher nova skin e selecione a imagem salva.",
            "Escolha o modelo clássico ou fino e jogue com seu novo visual.",
        ],
        [
            "في صفحة السكن اضغط «حفظ»، فتُحفظ الصورة في مجلد الصور، ألبوم «Skins\u00A0Minecraft».",
            "شغّل اللعبة واضغط «غرفة الملابس» في الشاشة الرئيسية.",
            "افتح «السكنات الكلاسيكية» واختر الخانة الفارغة في قسم «استيراد».",
            "اضغط «اختيار سكن جديد» وحدد الصورة المحفوظة.",
            "اختر النموذج الكلاسيكي أو النحيف، والعب بمظهرك الجديد.",
        ]);

    public static LocalizedString TexturePackGuideTitle => new(
        "How to turn on your texture pack",
        "Как включить набор текстур",
        "Cómo activar tu paquete de texturas",
        "Como ativar seu pacote de texturas",
        "كيف تفعّل حزمة الموارد");

    public static LocalizedSteps TexturePackGuideSteps => new(
        [
            "On the pack's page, press the download button and then Install. The game opens and imports the pack.",
            "If the game does not start, a folder opens: open the file in it with the game.",
            "In the game, open Settings and then Global Resources.",
            "Find the pack under Available and press Activate.",
            "Move it to the top of the Active list, then enter any world to see the new textures.",
        ],
        [
            "На странице набора нажмите «Скачать», затем «Установить». Игра откроется и импортирует его.",
            "Если игра не запустилась, откроется папка: откройте файл из неё в игре.",
            "В игре откройте «Настройки», затем «Глобальные ресурсы».",
            "Найдите набор в списке «Доступные» и нажмите «Активировать».",
            "Поднимите его наверх списка «Активные» и зайдите в любой мир, чтобы увидеть новые текстуры.",
        ],
        [
            "En la página del paquete, pulsa el botón de descarga y luego Instalar. El juego se abre y lo importa.",
            "Si el juego no se abre, se abre una carpeta: abre el archivo con el juego.",
            "En el juego, abre Configuración y luego Recursos globales.",
            "Busca el paquete en Disponibles y pulsa Activar.",
            "Súbelo al principio de la lista Activos y entra en cualquier mundo para ver las texturas nuevas.",
        ],
        [
            "Na página do pacote, pressione o botão de download e depois Instale. O jogo abre e importa o pacote.",
            "Se o jogo não abrir, uma pasta se abre: abra o arquivo nela com o jogo.",
            "No jogo, abra Configurações e depois Recursos globais.",
            "Encontre o pacote em Disponíveis e pressione Ativar.",
            "Mova-o para o topo da lista Ativos e entre em qualquer mundo para ver as novas texturas.",
        ],
        [
            "في صفحة الحزمة اضغط زر التنزيل ثم «تثبيت»، فتفتح اللعبة وتستورد الحزمة.",
            "إذا لم تفتح اللعبة، يُفتح مجلد: افتح الملف منه باللعبة.",
            "في اللعبة افتح «الإعدادات» ثم «الموارد العامة».",
            "ابحث عن الحزمة في «المتاحة» واضغط «تفعيل».",
            "انقلها إلى أعلى قائمة «النشطة»، ثم ادخل أي عالم لترى القوام الجديد.",
        ]);

    public static LocalizedString SampleTitle => new(
        "Remote content sample",
        "Пример загрузки из сети",
        "Ejemplo de contenido remoto",
        "Exemplo de conteúdo remoto",
        "مثال على محتوى من الشبكة");

    public static LocalizedString SampleHint => new(
        "Press anywhere: a picture is downloaded, saved as frogGIF.gif and opened. The square turns green.",
        "Нажмите в любом месте: картинка загрузится, сохранится как frogGIF.gif и откроется. Квадрат станет зелёным.",
        "Pulsa en cualquier lugar: se descarga una imagen, se guarda como frogGIF.gif y se abre. El cuadrado se vuelve verde.",
        "Pressione em qualquer lugar: uma imagem é baixada, salva como frogGIF.gif e aberta. O quadrado fica verde.",
        "اضغط في أي مكان: تُنزَّل صورة وتُحفظ باسم frogGIF.gif ثم تُفتح، ويصبح المربع أخضر.");

    /// <summary>The hand-off notice's title where nothing here takes add-ons.</summary>
    public static LocalizedString NoProgramTitle => new(
        "No program here opens add-ons",
        "Здесь нечем открыть дополнение",
        "Ningún programa abre complementos aquí",
        "Nenhum programa abre complementos aqui",
        "لا يوجد هنا برنامج يفتح الإضافات");

    /// <summary>The hand-off notice's title where the program that opens files could not be started.</summary>
    public static LocalizedString NotOpenedTitle => new(
        "The add-on could not be opened",
        "Не удалось открыть дополнение",
        "No se pudo abrir el complemento",
        "Não foi possível abrir o complemento",
        "تعذّر فتح الإضافة");

    /// <summary>Leads to the data folder's path, shown beneath it.</summary>
    public static LocalizedString SavedIn => new(
        "The file is saved in this folder:",
        "Файл сохранён в этой папке:",
        "El archivo está guardado en esta carpeta:",
        "O arquivo está salvo nesta pasta:",
        "الملف محفوظ في هذا المجلد:");

    /// <summary>Why a folder opened where the user asked for the add-on.</summary>
    public static LocalizedString FolderOpened => new(
        "The folder with the add-on has been opened instead, so that you can import it into the game by hand.",
        "Вместо этого открыта папка с дополнением, чтобы вы могли импортировать его в игру вручную.",
        "En su lugar se ha abierto la carpeta del complemento, para que puedas importarlo al juego a mano.",
        "Em vez disso, a pasta do complemento foi aberta, para que você possa importá-lo no jogo manualmente.",
        "فُتح بدلًا من ذلك المجلد الذي فيه الإضافة، لتستوردها إلى اللعبة يدويًا.");

    public static LocalizedString CopyPath => new("Copy path", "Копировать путь", "Copiar ruta", "Copiar caminho", "نسخ المسار");

    public static LocalizedString PathCopied => new("Path copied", "Путь скопирован", "Ruta copiada", "Caminho copiado", "تم نسخ المسار");

    public static LocalizedString Ok => new("OK", "ОК", "Aceptar", "OK", "حسنًا");
}
