-- The quests on a grouped list. A chapter opens and closes at a press, and its header sticks while it scrolls.

local Screen = require "ui.screen"
local View = require "ui.view"
local chapters = require "config.quests"
local class = require "core.class"
local items = require "ui.items"
local link = require "server.link"
local quests = require "server.quests"
local text = require "core.text"

local ARROW_OPEN, ARROW_CLOSED = 180, -90

local Quests = class(Screen)

function Quests:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Quests"))
    local sizes = {}
    for number, chapter in ipairs(chapters) do
        sizes[number] = #chapter
    end

    self.list = self:get("Panel/List/Viewport/Content", "UIGroupWarpContent")
    self.list:BindInitializeItem(self.fill, self)
    self.list:Init(sizes)
    for index = 0, #chapters - 1 do
        self.list:ClickHeader(index)
    end
    self:listen("quests_changed", function()
        self.list:RefreshAll()
    end)
end

function Quests:fill(cell, template_name, index, is_open)
    cell.Name = template_name .. index
    if template_name == "Chapter" then
        self:fill_chapter(View.of(cell), index, is_open)
    else
        self:fill_quest(View.of(cell), quests.all()[index + 1])
    end
end

function Quests:fill_chapter(header, index, is_open)
    local chapter = chapters[index + 1]
    header:set_text("Text", text.get(chapter.name))
    header:set_text("Done", ("%d / %d"):format(quests.count(chapter, quests.is_claimed), #chapter))
    header:find("Arrow").Transform.LocalEulerAngles = Native.Vector3(0, 0, is_open and ARROW_OPEN or ARROW_CLOSED)
    header:on_click(".", function()
        self.list:ClickHeader(index)
    end)
end

function Quests:fill_quest(row, quest)
    items.show_icon(row:get("Reward", "Image"), quest.reward)
    row:set_text("Reward/Count", quest.count)
    row:set_text("Title", text.get(quest.title))
    row:get("Progress", "Slider").Value = quests.progress(quest) / quest.goal
    row:set_text("Progress/Count", ("%d / %d"):format(quests.progress(quest), quest.goal))
    row:show("Claimed", quests.is_claimed(quest))
    row:show("Claim", quests.can_claim(quest))
    row:set_text("Claim/Text", text.get("Claim"))
    row:on_click("Claim", function()
        link.request(function()
            quests.claim(quest)
        end)
    end)
end

return Quests
