-- lua_logic_api: every function that the client calls, gathered from one module per subject.

local SUBJECTS = {
    "config", "texts", "scene", "maps", "party", "combat", "story", "interaction", "buildings", "npcs", "gathering",
    "portals", "players", "dungeons", "arena", "platform", "fruit",
}

local api = {}

for _, subject in ipairs(SUBJECTS) do
    for name, entry_point in pairs(require("api." .. subject)) do
        assert(not api[name], ("api.%s defines %s a second time"):format(subject, name))
        api[name] = entry_point
    end
end

return api
