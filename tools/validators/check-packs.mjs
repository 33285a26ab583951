// Strict checks of extracted add-on archives, all in one process:
//
//   node check-packs.mjs REPORT.json ARCHIVE_DIR...
//
// Each ARCHIVE_DIR holds the packs of one archive (its manifest.json files). Per archive:
// - Blockception's diagnoser over all its packs together, so cross references between the
//   behaviour and resource packs (entities, textures, models, animations, loot, spawn rules) count;
// - every JSON file against the creator-tools schema for its file type;
// - every script module type-checked against the @minecraft/server typings it declares;
// - every block texture square: the block atlas reads a taller one as animation frames (an error
//   unless flipbook_textures.json declares it) and stretches the mining crack over a wider one (a
//   warning).
// Writes one JSON object (archive name -> findings) to REPORT.json; exits 2 on wrong usage.
import { existsSync, readFileSync, readdirSync, statSync, writeFileSync } from "node:fs";
import { createRequire } from "node:module";
import { basename, dirname, join, resolve } from "node:path";
import Ajv from "ajv";
import addFormats from "ajv-formats";
import ts from "typescript";

const require = createRequire(import.meta.url);
const { Diagnoser } = require("bc-minecraft-bedrock-diagnoser");
const { ProjectData, MinecraftData } = require("bc-minecraft-bedrock-project");
const { MCProject } = require("bc-minecraft-project");

const here = dirname(new URL(import.meta.url).pathname);
const schemaRoot = join(here, "node_modules", "@minecraft", "creator-tools", "res", "latest", "schemas");

// Schema by pack kind and path inside the pack; the first match wins.
const schemaTable = {
  behaviour: [
    [/^manifest\.json$/, "general/manifest.json"],
    [/^entities\/.+\.json$/, "behavior/entities/entities.json"],
    [/^blocks\/.+\.json$/, "behavior/blocks/blocks.json"],
    [/^items\/.+\.json$/, "behavior/items/items.json"],
    [/^loot_tables\/.+\.json$/, "behavior/loot_tables/loot_tables.json"],
    [/^spawn_rules\/.+\.json$/, "behavior/spawn_rules/spawn_rules.json"],
    [/^recipes\/.+\.json$/, "behavior/recipes/recipes.json"],
    [/^animations\/.+\.json$/, "behavior/animations/animations.json"],
    [/^animation_controllers\/.+\.json$/, "behavior/animation_controllers/animation_controller.json"],
    [/^trading\/.+\.json$/, "behavior/trading/trading.json"],
    [/^texts\/languages\.json$/, "language/languages.json"],
  ],
  resources: [
    [/^manifest\.json$/, "general/manifest.json"],
    [/^entity\/.+\.json$/, "resource/entity/entity.json"],
    [/^models\/.+\.json$/, "resource/models/entity/model_entity.json"],
    [/^animations\/.+\.json$/, "resource/animations/actor_animation.json"],
    [/^animation_controllers\/.+\.json$/, "resource/animation_controllers/animation_controller.json"],
    [/^render_controllers\/.+\.json$/, "resource/render_controllers/render_controllers.json"],
    [/^attachables\/.+\.json$/, "resource/attachables/attachables.json"],
    [/^items\/.+\.json$/, "resource/items/items.json"],
    [/^blocks\.json$/, "resource/blocks.json"],
    [/^sounds\.json$/, "resource/sounds.json"],
    [/^sounds\/sound_definitions\.json$/, "resource/sounds/sound_definitions.json"],
    [/^textures\/terrain_texture\.json$/, "resource/textures/terrain_texture.json"],
    [/^textures\/item_texture\.json$/, "resource/textures/item_texture.json"],
    [/^textures\/flipbook_textures\.json$/, "resource/textures/flipbook_textures.json"],
    [/^texts\/languages\.json$/, "language/languages.json"],
  ],
};

const severities = ["none", "info", "warning", "error"];

const [reportPath, ...archives] = process.argv.slice(2);
if (archives.length === 0) {
  console.error("usage: node check-packs.mjs REPORT.json ARCHIVE_DIR...");
  process.exit(2);
}

function filesUnder(dir) {
  return readdirSync(dir, { withFileTypes: true })
    .sort((a, b) => a.name.localeCompare(b.name))
    .flatMap((e) => {
      const path = join(dir, e.name);
      return e.isDirectory() ? filesUnder(path) : [path];
    });
}

// The few glob shapes the diagnoser asks for: "*", "**/", "{a,b}".
function globToRegex(glob) {
  let re = "";
  for (let i = 0; i < glob.length; i++) {
    if (glob.startsWith("**/", i)) {
      re += "(?:.*/)?";
      i += 2;
    } else if (glob[i] === "*") {
      re += "[^/]*";
    } else if (glob[i] === "{") {
      const end = glob.indexOf("}", i);
      re += "(?:" + glob.slice(i + 1, end).split(",").map(escape).join("|") + ")";
      i = end;
    } else {
      re += escape(glob[i]);
    }
  }
  return new RegExp("^" + re + "$");
}

function escape(text) {
  return text.replace(/[.+?^$()|[\]\\]/g, "\\$&");
}

function packKind(manifest) {
  const types = (manifest.modules ?? []).map((m) => m.type);
  if (types.includes("resources")) return "resources";
  if (types.includes("data") || types.includes("script")) return "behaviour";
  return undefined;
}

function readManifests(root) {
  return filesUnder(root)
    .filter((f) => basename(f) === "manifest.json")
    .map((file) => ({ file, folder: dirname(file), manifest: JSON.parse(readFileSync(file, "utf8")) }));
}

// The diagnoser tells a pack's kind by words anywhere in its path ("bp", "rp", "db", "world", ...),
// so it is shown each file under a fixed root of its own, never the folder it was extracted into.
const shownRoot = "/archive";

function diagnose(root, packs) {
  const shown = (file) => shownRoot + file.slice(root.length);
  const real = (uri) => root + uri.slice(shownRoot.length);
  const documents = new Map();
  const context = {
    getDocument(uri) {
      if (!documents.has(uri)) {
        const file = real(uri);
        documents.set(uri, existsSync(file) && statSync(file).isFile() ? { uri, text: readFileSync(file, "utf8") } : undefined);
      }
      const doc = documents.get(uri);
      return doc && { uri: doc.uri, getText: () => doc.text };
    },
    getFiles(folder, patterns) {
      const tests = patterns.map((p) => ({ re: globToRegex(p), whole: p.includes("/") }));
      return filesUnder(real(folder))
        .map(shown)
        .filter((f) => {
          const inner = f.slice(folder.length + 1);
          return tests.some((t) => t.re.test(t.whole ? inner : basename(f)));
        });
    },
  };

  const projectData = new ProjectData(context);
  for (const pack of packs) {
    projectData.addPack(shown(pack.file), MCProject.createEmpty());
  }
  const textFiles = filesUnder(root)
    .filter((f) => /\.(json|lang|mcfunction)$/.test(f))
    .map(shown);
  for (const file of textFiles) {
    projectData.process(context.getDocument(file));
  }

  const found = [];
  const data = new MinecraftData(projectData);
  const diagnoser = new Diagnoser({
    ...context,
    getProjectData: () => data,
    getDiagnoser(doc, project) {
      return {
        context: this,
        project,
        add(position, message, severity, code) {
          found.push({
            file: doc.uri.slice(shownRoot.length + 1),
            at: typeof position === "object" ? position : String(position),
            severity: severities[severity] ?? String(severity),
            message,
            code: String(code),
          });
        },
        done() {},
      };
    },
  });
  for (const file of textFiles) {
    diagnoser.process(file);
  }
  return found;
}

const ajv = new Ajv({ allErrors: true, strict: false, unicodeRegExp: false });
addFormats(ajv);
// Formats the schemas name; "colox-hex" is the schemas' own spelling in one place.
ajv.addFormat("molang", true);
for (const name of ["color-hex", "colox-hex"]) {
  ajv.addFormat(name, /^#?(?:[0-9a-fA-F]{6}|[0-9a-fA-F]{8})$/);
}
const compiled = new Map();

function validatorFor(schemaFile) {
  if (!compiled.has(schemaFile)) {
    const schema = JSON.parse(readFileSync(join(schemaRoot, schemaFile), "utf8"));
    delete schema.$id;
    compiled.set(schemaFile, ajv.compile(schema));
  }
  return compiled.get(schemaFile);
}

function checkSchemas(root, packs) {
  const result = { checked: [], errors: [], unschemed: [] };
  for (const pack of packs) {
    const table = schemaTable[packKind(pack.manifest)] ?? [];
    for (const file of filesUnder(pack.folder).filter((f) => f.endsWith(".json"))) {
      const inner = file.slice(pack.folder.length + 1);
      const name = file.slice(root.length + 1);
      const schema = table.find(([re]) => re.test(inner))?.[1];
      if (!schema) {
        result.unschemed.push(name);
        continue;
      }
      result.checked.push({ file: name, schema });
      const validate = validatorFor(schema);
      if (!validate(JSON.parse(readFileSync(file, "utf8")))) {
        for (const e of validate.errors) {
          result.errors.push({ file: name, schema, path: e.instancePath || "/", message: `${e.message} ${JSON.stringify(e.params)}` });
        }
      }
    }
  }
  return result;
}

function checkScripts(root, packs) {
  const result = { checked: [], errors: [] };
  const typings = join(here, "node_modules", "@minecraft", "server");
  const installed = JSON.parse(readFileSync(join(typings, "package.json"), "utf8")).version;
  for (const pack of packs) {
    const script = (pack.manifest.modules ?? []).find((m) => m.type === "script");
    if (!script) continue;
    const entry = join(pack.folder, script.entry);
    const name = entry.slice(root.length + 1);
    result.checked.push(name);
    const declared = (pack.manifest.dependencies ?? []).find((d) => d.module_name === "@minecraft/server")?.version;
    if (declared !== installed) {
      result.errors.push({ file: name, line: 0, message: `the manifest declares @minecraft/server ${declared}, the typings are ${installed}` });
      continue;
    }
    const program = ts.createProgram([entry], {
      allowJs: true,
      checkJs: true,
      noEmit: true,
      strict: true,
      target: ts.ScriptTarget.ES2022,
      module: ts.ModuleKind.ES2022,
      moduleResolution: ts.ModuleResolutionKind.Bundler,
      lib: ["lib.es2022.d.ts"],
      types: [],
      paths: { "@minecraft/server": [typings], "@minecraft/common": [join(here, "node_modules", "@minecraft", "common")] },
    });
    for (const d of ts.getPreEmitDiagnostics(program)) {
      const at = d.file && d.start !== undefined ? d.file.getLineAndCharacterOfPosition(d.start).line + 1 : 0;
      const file = d.file ? resolve(d.file.fileName).slice(root.length + 1) : name;
      result.errors.push({ file, line: at, message: ts.flattenDiagnosticMessageText(d.messageText, "\n") });
    }
  }
  return result;
}

// Width and height from a PNG's header, or undefined for any other file.
function pngSize(file) {
  const bytes = readFileSync(file);
  const signature = "89504e470d0a1a0a";
  if (bytes.length < 24 || bytes.subarray(0, 8).toString("hex") !== signature || bytes.toString("latin1", 12, 16) !== "IHDR") {
    return undefined;
  }
  return { width: bytes.readUInt32BE(16), height: bytes.readUInt32BE(20) };
}

function readJson(file) {
  return existsSync(file) ? JSON.parse(readFileSync(file, "utf8")) : undefined;
}

// The textures a resource pack puts in the block atlas: those under textures/blocks and those its
// terrain_texture.json names (a path, a list of paths, or variations of either).
function blockTextures(folder) {
  const named = new Set();
  const blocks = join(folder, "textures", "blocks");
  if (existsSync(blocks)) {
    for (const file of filesUnder(blocks)) {
      named.add(file.slice(folder.length + 1).replace(/\.[^./]+$/, ""));
    }
  }
  const collect = (entry) => {
    if (typeof entry === "string") {
      named.add(entry);
    } else if (Array.isArray(entry)) {
      entry.forEach(collect);
    } else if (entry && typeof entry === "object") {
      collect(entry.path ?? entry.textures ?? entry.variations);
    }
  };
  for (const entry of Object.values(readJson(join(folder, "textures", "terrain_texture.json"))?.texture_data ?? {})) {
    collect(entry.textures);
  }
  return [...named].sort();
}

function checkTextures(root, packs) {
  const result = { checked: [], errors: [], warnings: [] };
  for (const pack of packs.filter((p) => packKind(p.manifest) === "resources")) {
    const flipbooks = new Set((readJson(join(pack.folder, "textures", "flipbook_textures.json")) ?? []).map((f) => f.flipbook_texture));
    for (const texture of blockTextures(pack.folder)) {
      const file = join(pack.folder, `${texture}.png`);
      if (!existsSync(file)) {
        continue;
      }
      const name = file.slice(root.length + 1);
      const size = pngSize(file);
      if (!size) {
        result.errors.push({ file: name, message: "not a PNG file" });
        continue;
      }
      result.checked.push({ file: name, ...size });
      const { width, height } = size;
      if (height > width && !flipbooks.has(texture)) {
        result.errors.push({ file: name, message: `${width}x${height} is taller than wide: the game takes it for animation frames and shows only its top ${width}x${width}` });
      } else if (height > width && height % width !== 0) {
        result.errors.push({ file: name, message: `the flipbook's ${width}x${height} is not a whole number of square frames` });
      } else if (width > height) {
        result.warnings.push({ file: name, message: `${width}x${height} is wider than tall: the mining crack is stretched over it` });
      }
    }
  }
  return result;
}

const report = {};
for (const dir of archives) {
  const root = resolve(dir);
  const packs = readManifests(root);
  report[basename(root)] = {
    packs: packs.map((p) => ({ folder: p.folder.slice(root.length + 1), kind: packKind(p.manifest) ?? "unknown" })),
    diagnostics: diagnose(root, packs),
    schema: checkSchemas(root, packs),
    scripts: checkScripts(root, packs),
    textures: checkTextures(root, packs),
  };
}
writeFileSync(reportPath, JSON.stringify(report, null, 2));
