// Checks Bedrock pack manifests against the manifest JSON schema.
//
//   node validate-manifests.mjs SCHEMA PATH...
//
// Each PATH is a manifest.json or a folder (for example an extracted archive) that is searched
// for manifest.json files. Prints one line per manifest and every schema error; exits 1 when any
// manifest is invalid or none was found, 2 on wrong usage.
import { readFileSync, readdirSync, statSync } from "node:fs";
import { join } from "node:path";
import Ajv from "ajv";
import addFormats from "ajv-formats";

const [schemaPath, ...inputs] = process.argv.slice(2);
if (!schemaPath || inputs.length === 0) {
  console.error("usage: node validate-manifests.mjs SCHEMA PATH...");
  process.exit(2);
}

function manifestsUnder(path) {
  if (!statSync(path).isDirectory()) {
    return [path];
  }
  return readdirSync(path, { withFileTypes: true })
    .sort((a, b) => a.name.localeCompare(b.name))
    .flatMap((entry) => {
      const child = join(path, entry.name);
      if (entry.isDirectory()) {
        return manifestsUnder(child);
      }
      return entry.name === "manifest.json" ? [child] : [];
    });
}

const ajv = new Ajv({ allErrors: true, strict: false, unicodeRegExp: false });
addFormats(ajv);
const validate = ajv.compile(JSON.parse(readFileSync(schemaPath, "utf8")));

const manifests = inputs.flatMap(manifestsUnder);
let failed = manifests.length === 0;
if (failed) {
  console.error("no manifest.json found");
}

for (const file of manifests) {
  let data;
  try {
    data = JSON.parse(readFileSync(file, "utf8"));
  } catch (e) {
    console.error(`FAIL ${file}: not JSON: ${e.message}`);
    failed = true;
    continue;
  }
  if (validate(data)) {
    console.log(`ok   ${file}`);
    continue;
  }
  failed = true;
  for (const err of validate.errors) {
    console.error(`FAIL ${file}: ${err.instancePath || "/"} ${err.message} ${JSON.stringify(err.params)}`);
  }
}

process.exit(failed ? 1 : 0);
